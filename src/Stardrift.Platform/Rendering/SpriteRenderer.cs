using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Rendering;

/// <summary>Draws a sprite at its object's world placement, under the main camera. Lower sorting orders draw first;
/// within one order, farther objects (larger z) draw first.</summary>
public sealed class SpriteRenderer : Component, IFadable
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public int SortingOrder;
    public bool FlipX;
    public bool FlipY;
    /// <summary>Draw size in world units for nine-sliced sprites; zero uses the sprite's own size.</summary>
    public Vector2 Size;
    /// <summary>Scenery behind everything, centred on the camera: drawn enlarged (keeping its shape) as far as it takes
    /// to cover the camera's whole view, and never kept inside the camera's fit area.</summary>
    public bool Backdrop;

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = new Color(Color.R, Color.G, Color.B, (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255));
    }

    /// <summary>World-space bounds of the drawn sprite, ignoring rotation.</summary>
    public (Vector2 min, Vector2 max) Bounds
    {
        get
        {
            if (Sprite is null) return (Transform.Position2, Transform.Position2);
            var scale = Transform.LossyScale;
            var size = (Size == Vector2.Zero ? Sprite.WorldSize : Size) * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var min = Transform.Position2 - size * Sprite.Pivot;
            return (min, min + size);
        }
    }

    protected internal override void OnEnable() => Engine.Renderables.Add(this);
    protected internal override void OnDisable() => Engine.Renderables.Remove(this);

    // Read-only, so that a copy of this renderer gets its own place in the drawing order rather than this one's.
    internal readonly DrawingSlot Slot = new();

    internal static int CompareDrawingOrder(SpriteRenderer a, SpriteRenderer b) => DrawingSlot.Compare(a.Slot, b.Slot);
}

/// <summary>A renderer's place in the <see cref="RenderRegistry"/>: whether it is listed, and its sort key as last read
/// (the order, the world z, and when it was switched on), with the placement version it was read at.</summary>
internal sealed class DrawingSlot
{
    public enum Listed : byte { No, Arriving, InOrder, Leaving }
    public Listed Registration;
    public long Sequence;
    int sortedOrder;
    float sortedZ;
    int placementSeen = -1;

    /// <summary>Reads the sort key again if the order or the placement changed since it was last read.</summary>
    public void Refresh(SpriteRenderer r)
    {
        int version = r.Transform.Version;
        if (version == placementSeen && r.SortingOrder == sortedOrder) return;
        placementSeen = version;
        sortedOrder = r.SortingOrder;
        sortedZ = r.Transform.Position.Z;
    }

    public static int Compare(DrawingSlot a, DrawingSlot b)
    {
        int c = a.sortedOrder.CompareTo(b.sortedOrder);
        if (c != 0) return c;
        c = b.sortedZ.CompareTo(a.sortedZ);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
