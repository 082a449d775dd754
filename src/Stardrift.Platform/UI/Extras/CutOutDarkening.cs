namespace Stardrift.Platform.UI;

/// <summary>The darkening layer of a <see cref="CutOut"/>: an image that covers the screen and takes the pointer
/// there, drawn by its cut-out (around the hole) rather than on its own. Without an active cut-out it neither
/// draws nor takes input.</summary>
public sealed class CutOutDarkening : Image, IRaycastFilter
{
    /// <summary>The cut-out that draws this layer; set by it on Awake.</summary>
    public CutOut? Owner;

    /// <summary>Takes the pointer while its cut-out blocks input, except over a hole that lets it through.</summary>
    public bool IsRaycastLocationValid(Microsoft.Xna.Framework.Vector2 screenPoint) =>
        Owner is { IsActiveAndEnabled: true, BlocksInput: true } owner
        && !(owner.HolePassesInput && owner.RectTransform.ContainsScreenPoint(screenPoint));

    /// <summary>The cut-out's stencil pass draws it instead.</summary>
    protected internal override void Draw(UiDrawContext ctx) { }

    internal void DrawLayer(UiDrawContext ctx) => base.Draw(ctx);
}
