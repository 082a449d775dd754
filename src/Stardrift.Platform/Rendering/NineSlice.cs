using Microsoft.Xna.Framework;

namespace Stardrift.Platform.Rendering;

/// <summary>Draws a nine-sliced sprite into an axis-aligned rectangle: corners keep their size, edges and centre stretch.</summary>
public static class NineSlice
{
    /// <param name="bottomLeft">The rectangle's bottom-left corner in screen pixels (y up).</param>
    /// <param name="borderScale">Screen pixels per sprite pixel for the borders.</param>
    public static void Draw(IDrawBatch batch, Sprite sprite, Vector2 bottomLeft, Vector2 size, Color color, float borderScale = 1f)
    {
        var src = sprite.Source;
        var b = sprite.Border; // left, bottom, right, top in sprite pixels
        float l = b.X * borderScale, bo = b.Y * borderScale, r = b.Z * borderScale, t = b.W * borderScale;
        float shrink = Math.Min(1f, Math.Min(size.X / Math.Max(l + r, 1e-3f), size.Y / Math.Max(bo + t, 1e-3f)));
        l *= shrink; r *= shrink; bo *= shrink; t *= shrink;

        // Source columns and rows (sprite pixels, source y runs downwards from the image's top).
        Span<int> sx = [src.Left, src.Left + (int)b.X, src.Right - (int)b.Z, src.Right];
        Span<int> sy = [src.Bottom, src.Bottom - (int)b.Y, src.Top + (int)b.W, src.Top];
        Span<float> dx = [bottomLeft.X, bottomLeft.X + l, bottomLeft.X + size.X - r, bottomLeft.X + size.X];
        Span<float> dy = [bottomLeft.Y, bottomLeft.Y + bo, bottomLeft.Y + size.Y - t, bottomLeft.Y + size.Y];

        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var source = new Rectangle(sx[col], sy[row + 1], sx[col + 1] - sx[col], sy[row] - sy[row + 1]);
                var dest = new Vector2(dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (source.Width <= 0 || source.Height <= 0 || dest.X <= 0 || dest.Y <= 0) continue;
                batch.DrawQuad(sprite.Image, source, new Vector2(dx[col], dy[row]), dest, 0f, Vector2.Zero, color);
            }
    }
}
