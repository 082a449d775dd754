using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>Walks of the user-interface tree shared by its components.</summary>
internal static class UiTree
{
    /// <summary>Every canvas on <paramref name="from"/> or above it rebuilds its draw list before its next use.</summary>
    public static void MarkCanvasesDirty(Transform? from)
    {
        for (var t = from; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } canvas) canvas.MarkDirty();
    }

    public static T? GetEnabled<T>(GameObject obj) where T : Component
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && t.Enabled && !t.IsDestroyed) return t;
        return null;
    }
}
