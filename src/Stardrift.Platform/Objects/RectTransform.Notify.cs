using Stardrift.Platform.UI;

namespace Stardrift.Platform.Objects;

/// <summary>Tells layout groups and canvases when the shape of the user-interface tree changes: a child added,
/// removed, reordered, switched on or off, or resized.</summary>
public partial class RectTransform
{
    private protected override void ParentChanged(Transform? oldParent, bool worldPositionStays)
    {
        if (worldPositionStays) KeepPlacementInNewParent();
        Recalculate();
        TreeChanged(oldParent);
        TreeChanged(Parent);
    }

    private protected override void SiblingOrderChanged() => TreeChanged(Parent);

    protected internal override void OnEnable() => TreeChanged(Parent);
    protected internal override void OnDisable() => TreeChanged(Parent);

    /// <summary>Called by the UI system the moment this element is destroyed (it leaves the hierarchy later).</summary>
    internal void NotifyDestroyed() => TreeChanged(Parent);

    void NotifyResized()
    {
        NotifyListeners(this, static l => l.OnRectSizeChanged());
        if (Parent is not null) NotifyListeners(Parent, static l => l.OnChildLayoutChanged());
    }

    /// <summary>The children of <paramref name="parent"/> changed: its layout runs again and the canvases above it
    /// rebuild their draw lists.</summary>
    static void TreeChanged(Transform? parent)
    {
        if (parent is null) return;
        NotifyListeners(parent, static l => l.OnChildLayoutChanged());
        UiTree.MarkCanvasesDirty(parent);
    }

    static void NotifyListeners(Transform target, Action<IRectLayoutListener> call)
    {
        var list = target.GameObject.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is IRectLayoutListener listener && list[i].Enabled && !list[i].IsDestroyed) call(listener);
    }
}
