/*
 * Stores a rectangle by its edges, so union, intersection and growth are simple per-edge
 * operations. X0 <= X1 and Y0 <= Y1 are expected but not enforced.
 */
namespace Stardrift.ArtGen.Shapes;

public readonly record struct RectF(float X0, float Y0, float X1, float Y1)
{
    public float W => X1 - X0;
    public float H => Y1 - Y0;
    public float Cx => (X0 + X1) / 2;
    public float Cy => (Y0 + Y1) / 2;

    public static RectF Xywh(float x, float y, float w, float h) => new(x, y, x + w, y + h);

    public RectF Inflate(float d) => new(X0 - d, Y0 - d, X1 + d, Y1 + d);

    public RectF Offset(float dx, float dy) => new(X0 + dx, Y0 + dy, X1 + dx, Y1 + dy);

    public RectF Union(RectF o) => new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));

    /// <summary>
    /// Without overlap the result is inverted: 0..2 with 5..8 gives X0 = 5, X1 = 2 and W = -3.
    /// </summary>
    public RectF Intersect(RectF o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));
}
