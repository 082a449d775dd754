using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Rendering;

/// <summary>Gets the art of a part of the scene (a screen, a template) decoded on worker threads ahead of its first
/// draw, so that showing it later neither waits for its pixels nor shows it without them.</summary>
public static class ImagePrefetch
{
    /// <summary>Pictures still being decoded ahead of use.</summary>
    public static int Pending => BackgroundWork.Pending;

    /// <summary>Every picture under <paramref name="root"/> (switched-off parts included), except under the parts
    /// in <paramref name="except"/>.</summary>
    public static void Under(GameObject root, IReadOnlyList<GameObject>? except = null)
    {
        if (except is not null)
            for (int i = 0; i < except.Count; i++)
                if (except[i] == root) return;
        var components = root.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var sprite = components[i] switch
            {
                UI.Image image => image.Sprite,
                SpriteRenderer renderer => renderer.Sprite,
                _ => null,
            };
            sprite?.Image.Prefetch();
        }
        for (int i = 0; i < root.Transform.ChildCount; i++) Under(root.Transform.GetChild(i).GameObject, except);
    }
}
