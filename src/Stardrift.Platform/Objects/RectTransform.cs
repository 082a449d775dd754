using Microsoft.Xna.Framework;

namespace Stardrift.Platform.Objects;

/// <summary>The transform of a user-interface element: a rectangle placed by anchors inside its parent's rectangle,
/// with a pivot and a size. Units are canvas units (the 1920x1080 reference canvas).</summary>
public partial class RectTransform : Transform
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    /// <summary>Size added to the anchors' span; with equal anchors, the rectangle's size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);
}
