using Microsoft.Xna.Framework;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Objects;

/// <summary>The transform of a user-interface element: a rectangle placed by anchors inside its parent's rectangle,
/// with a pivot and a size. Units are canvas units (the 1920x1080 reference canvas), y up.
/// <para>The layout is kept current at every change: the transform's local position is always the pivot point in
/// the parent's space, so <see cref="Transform.Position"/> is the pivot in canvas units, and scale and rotation act
/// about the pivot. Moving the transform directly (a tween on <see cref="Transform.LocalPosition"/>, say) is taken
/// into <see cref="AnchoredPosition"/> the next time the layout runs.</para></summary>
public partial class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);

    /// <summary>Lower-left anchor, 0..1 of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetPlacement(value, anchorMax, AnchoredPosition, sizeDelta);
    }

    /// <summary>Upper-right anchor, 0..1 of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetPlacement(anchorMin, value, AnchoredPosition, sizeDelta);
    }

    /// <summary>The point the rectangle is placed, rotated and scaled by, 0..1 from its bottom-left.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (pivot == value) return;
            AbsorbExternalMove();
            pivot = value;
            Recalculate();
        }
    }

    /// <summary>Offset of the pivot from the anchors' reference point (the point between the anchors at the pivot's fraction).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AbsorbExternalMove();
            return anchoredPosition;
        }
        set => SetPlacement(anchorMin, anchorMax, value, sizeDelta);
    }

    /// <summary>Size added to the anchors' span; with equal anchors, the rectangle's size.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetPlacement(anchorMin, anchorMax, AnchoredPosition, value);
    }

    /// <summary>The rectangle in this transform's own space: its origin is the pivot.</summary>
    public Rect Rect => rect;

    public Vector2 Size => rect.Size;

    /// <summary>Sets the anchors, position and size at once, laying out a single time.</summary>
    public void SetPlacement(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        AbsorbExternalMove();
        if (this.anchorMin == anchorMin && this.anchorMax == anchorMax && this.anchoredPosition == anchoredPosition && this.sizeDelta == sizeDelta)
            return;
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
        Recalculate();
    }

    /// <summary>Fills the parent's rectangle, inset by <paramref name="inset"/> on every side.</summary>
    public void StretchToParent(float inset = 0f) =>
        SetPlacement(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2f * inset, -2f * inset));

    /// <summary>A fixed size placed at one anchor point of the parent.</summary>
    public void PlaceAt(Vector2 anchor, Vector2 anchoredPosition, Vector2 size) => SetPlacement(anchor, anchor, anchoredPosition, size);
}
