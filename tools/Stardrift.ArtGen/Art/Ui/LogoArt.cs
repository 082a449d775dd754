/*
 * Builds the title as one merged shape and paints it in layers from back to front. Render walks
 * along a running x, gets each letter's strokes from Glyph, then scales, shifts and tilts them
 * before joining the letters in one union. The shadow and the fills all derive from that union,
 * grown, shrunk or moved, and each covers part of the one before, so their order matters.
 */
using System.Numerics;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Ui;

/// <summary>The STARDRIFT title: round-stroked letters, gold gradient, thick outline and an extruded base.</summary>
public static class LogoArt
{
    private const float Stroke = 30;

    public static Canvas Render()
    {
        var c = new Canvas(1000, 260);
        var letters = new (char Ch, float Advance)[] { ('S', 96), ('T', 96), ('A', 104), ('R', 96), ('D', 100), ('R', 96), ('I', 52), ('F', 88), ('T', 96) };
        var total = letters.Sum(l => l.Advance);
        const float scale = 1.12f;
        // The advances sum to 824, so at scale 1.12 the word is 922.88 wide and starts at 38.56,
        // which centres it on the 1000 wide canvas.
        var x = (1000 - total * scale) / 2;
        var parts = new List<IShape>();
        for (var i = 0; i < letters.Length; i++)
        {
            var bounce = i % 2 == 0 ? -6 : 6;
            var tilt = (i % 3 - 1) * 0.035f;
            // Scaling about the origin comes first, so the offsets given to Move are not scaled
            // with the letter.
            var glyph = Glyph(letters[i].Ch).Scale(scale, 0, 0).Move(x, 36 + bounce);
            parts.Add(glyph.Rotate(tilt, x + letters[i].Advance * scale / 2, 120));
            x += letters[i].Advance * scale;
        }
        var word = S.Union([.. parts]);
        Shade.DropShadow(c, word.Grow(14).Move(0, 14), 0, 10, 0.45f);
        c.Fill(word.Grow(14).Or(word.Move(0, 12).Grow(14)), Palette.Ink);
        // The base lies 12 lower than the face, so once the face is painted over it only its lower
        // part still shows.
        c.Fill(word.Move(0, 12).Grow(2), Paints.Vertical(40, 230, Rgba.Hex("#d0501a"), Rgba.Hex("#8a2a1a")));
        c.Fill(word.Grow(2), Rgba.Hex("#5a2a1a"));
        var body = Paints.Vertical(30, 200, Rgba.Hex("#fffbd0"), Rgba.Hex("#ffd84a"), Rgba.Hex("#ffab2a"), Rgba.Hex("#ff7a1c"));
        c.Fill(word, Shade.Pillow(word, body, 10, 0.5f));
        c.Fill(word.Grow(-6).And(S.Rect(0, 0, 1000, 96)), Rgba.White, BlendMode.Normal, 0.35f);
        Sparkle.Twinkle(c, 92, 40, 26, Rgba.Hex("#fff4c0"));
        Sparkle.Twinkle(c, 905, 210, 20, Rgba.Hex("#fff4c0"));
        Sparkle.Twinkle(c, 640, 24, 14, Rgba.Hex("#fff4c0"), 0.8f);
        return c;
    }

    /// <summary>Letter strokes on a 100x146 design cell (x advances per letter, y down).</summary>
    private static IShape Glyph(char ch) => ch switch
    {
        'S' => new PathBuilder().MoveTo(78, 34).CubicTo(66, 10, 20, 12, 22, 42).CubicTo(24, 70, 80, 64, 80, 98)
            .CubicTo(80, 134, 26, 132, 16, 108).ToStroke(Stroke),
        'T' => S.Union(L(12, 22, 84, 22), L(48, 22, 48, 126)),
        'A' => S.Union(L(14, 126, 52, 18, 90, 126), L(32, 90, 72, 90)),
        'R' => S.Union(L(20, 126, 20, 20), new PathBuilder().MoveTo(20, 20).LineTo(52, 20).CubicTo(90, 20, 90, 76, 52, 76).LineTo(20, 76).ToStroke(Stroke),
            L(50, 76, 80, 126)),
        'D' => new PathBuilder().MoveTo(20, 20).LineTo(44, 20).CubicTo(100, 20, 100, 126, 44, 126).LineTo(20, 126).LineTo(20, 20).ToStroke(Stroke),
        'I' => L(22, 20, 22, 126),
        'F' => S.Union(L(20, 126, 20, 20, 78, 20), L(20, 72, 66, 72)),
        _ => throw new ArgumentOutOfRangeException(nameof(ch)),
    };

    /// <summary>
    /// Reads the numbers as x, y pairs, so six numbers make a three-point line; the integer
    /// division drops an unpaired last number.
    /// </summary>
    private static IShape L(params float[] xy) =>
        S.Line(Stroke, Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[i * 2], xy[i * 2 + 1])).ToArray());
}
