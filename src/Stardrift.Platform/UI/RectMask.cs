using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>Keeps the element's descendants inside its rectangle: they take input only inside it and are drawn
/// cut at its edges (by its axis-aligned bounds on screen). A scroll view's viewport carries one.</summary>
public sealed class RectMask : Component
{
    protected internal override void OnEnable() => UiTree.MarkCanvasesDirty(Transform);
    protected internal override void OnDisable() => UiTree.MarkCanvasesDirty(Transform);

    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"RectMask on '{GameObject.Name}' needs a UI object");
}
