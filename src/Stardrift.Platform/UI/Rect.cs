using Microsoft.Xna.Framework;

namespace Stardrift.Platform.UI;

/// <summary>An axis-aligned rectangle with float coordinates and y up: (X, Y) is the bottom-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;

    /// <summary>Inclusive of the edges, so a point on the border of two touching rectangles hits both.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public bool Overlaps(Rect other) =>
        other.X <= X + Width && other.X + other.Width >= X && other.Y <= Y + Height && other.Y + other.Height >= Y;

    /// <summary>The part both rectangles cover; empty (zero size) when they do not meet.</summary>
    public Rect Intersection(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Min(Max, other.Max);
        return max.X > min.X && max.Y > min.Y ? FromMinMax(min, max) : new Rect(min.X, min.Y, 0f, 0f);
    }

    /// <summary>Whether <paramref name="other"/> lies wholly inside this rectangle, edges included.</summary>
    public bool Contains(Rect other) => other.X >= X && other.Y >= Y && other.Right <= Right && other.Top <= Top;

    public bool IsEmpty => Width <= 0f || Height <= 0f;

    public Rect Scaled(float factor) => new(X * factor, Y * factor, Width * factor, Height * factor);

    public override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width}x{Height})");
}
