namespace Stardrift.ArtGen.Shapes;

/// <summary>
/// A region described by a signed distance in pixels: negative inside, positive outside.
/// Exact distances give crisp anti-aliasing, outlines (offsets) and soft shadows for free.
/// </summary>
public interface IShape
{
    float Distance(float x, float y);

    /// <summary>Everything inside lies within these bounds.</summary>
    RectF Bounds { get; }
}
