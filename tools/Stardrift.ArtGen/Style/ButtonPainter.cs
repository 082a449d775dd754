using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;

namespace Stardrift.ArtGen.Style;

/// <summary>
/// Glossy casual-game button: a darker base lip below, a bright face, a top gloss band.
/// The shape is drawn so corners stay intact when the sprite is nine-sliced.
/// </summary>
public static class ButtonPainter
{
    public static void Paint(Canvas c, IShape face, Rgba color, float outline, float lip = 6, bool gloss = true)
    {
        var b = face.Bounds;
        var ink = Palette.InkFor(color);
        var baseShape = face.Move(0, lip);
        Shade.DropShadow(c, baseShape.Grow(outline), outline + 1, outline * 1.5f, 0.3f);
        c.Fill(baseShape.Or(face).Grow(outline), ink);
        c.Fill(baseShape, color.Darken(0.42f));
        c.Fill(face, Shade.Pillow(face, Paints.Vertical(b.Y0, b.Y1, color.Lighten(0.3f), color, color.Darken(0.12f)), 8, 0.4f));
        if (!gloss) return;
        var r = MathF.Min(b.W, b.H);
        var band = face.Grow(-r * 0.07f).And(S.Rect(b.X0, b.Y0, b.W, b.H * 0.46f));
        c.Fill(band, Paints.Vertical(b.Y0, b.Y0 + b.H * 0.46f, Rgba.White.WithA(0.5f), Rgba.White.WithA(0.12f)));
    }
}
