/*
 * Draws the sprites of the classic mode: flat colour fills with dark outlines. Draw is the entry
 * point for the whole set; besides its own shapes it calls ClassicPlanetArt and ClassicIconArt,
 * which register their sprites into the same SpriteSet. Each private builder returns a new canvas,
 * and later fills cover earlier ones, so the order of calls inside a builder is part of the
 * picture.
 */
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>The older classic mode, in its flatter style.</summary>
public static class ClassicArt
{
    public static void Draw(SpriteSet set)
    {
        set.Add("Sprites/Classic/ship", Ship(), "classic ship, nose pointing right");
        // The count must match the sizes and colors tables in Meteor, which are indexed by i
        // without a check.
        for (var i = 0; i < 3; i++) set.Add($"Sprites/Classic/meteor_{i}", Meteor(i), "classic meteor");
        set.Add("Sprites/Classic/star", Star(56, Rgba.Hex("#ffd23a")), "classic collectable star");
        set.Add("Sprites/Classic/backstar", Backstar(), "tiny drifting background star");
        set.Add("Sprites/Classic/loading", Loading(), "loading spinner ring (rotate it)");
        set.Add("Sprites/Classic/button", Button(), "classic flat button", slice: new Slice(36, 32, 36, 44));
        ClassicPlanetArt.Draw(set);
        ClassicIconArt.Draw(set);
        set.Add("Sprites/Classic/star_slot_empty", Slot(false), "level result star slot, empty");
        set.Add("Sprites/Classic/star_slot_full", Slot(true), "level result star slot, filled");
        set.Add("Sprites/Classic/background", ClassicPlanetArt.Background(), "classic backdrop: dark gradient with a few flat planets");
    }

    private static Canvas Ship()
    {
        var c = new Canvas(128, 72);
        // Fins and engine are painted before the body, so the hull covers their inner edges and
        // they seem to come from behind it.
        var fins = S.Union(S.Polygon(22, 26, 50, 26, 34, 6, 16, 8), S.Polygon(22, 46, 50, 46, 34, 66, 16, 64));
        Flat.Fill(c, fins, Rgba.Hex("#ff7a3d"), 3, 0);
        Flat.Fill(c, S.RoundRect(8, 27, 16, 18, 4), Rgba.Hex("#8a93a8"), 3, 0);
        var body = new PathBuilder().MoveTo(20, 20).CubicTo(60, 10, 104, 18, 122, 36).CubicTo(104, 54, 60, 62, 20, 52).Close().ToShape();
        Flat.Fill(c, body, Rgba.Hex("#e9edf5"), 3, 0.14f);
        // The stripe is a full-height bar cut to the hull by And, so it follows the curved outline
        // if the body path changes.
        c.Fill(S.Rect(48, 0, 8, 72).And(body), Rgba.Hex("#ff7a3d"));
        c.Fill(S.Circle(82, 32, 11).Grow(3), Flat.Ink);
        c.Fill(S.Circle(82, 32, 11), Rgba.Hex("#4ab0ff"));
        c.Fill(S.Circle(78, 28, 4), Rgba.White, BlendMode.Normal, 0.8f);
        return c;
    }

    private static Canvas Meteor(int i)
    {
        var sizes = new[] { 80, 96, 112 };
        var colors = new[] { "#a07858", "#8a8a9a", "#b0825a" };
        var n = sizes[i];
        var c = new Canvas(n, n);
        // Each meteor has its own fixed seed, so a rerun gives the same rock. Outline and craters
        // draw from this one generator in turn; adding or reordering a call changes what follows
        // it.
        var rng = new Rng((ulong)(300 + i));
        var pts = Enumerable.Range(0, 9).Select(k =>
        {
            // Corners sit 0.698 radians apart and move by at most 0.15 each, so neighbours cannot
            // swap places and the outline does not cross itself. ToArray runs the lambda once,
            // before the craters take their numbers.
            var a = k * MathF.Tau / 9 + rng.Range(-0.15f, 0.15f);
            var r = n * 0.42f * rng.Range(0.8f, 1f);
            return new System.Numerics.Vector2(n / 2f + MathF.Cos(a) * r, n / 2f + MathF.Sin(a) * r);
        }).ToArray();
        var rock = S.Polygon(pts).Grow(n * 0.03f);
        var col = Rgba.Hex(colors[i]);
        Flat.Fill(c, rock, col, 3, 0.14f);
        for (var k = 0; k < 3; k++)
        {
            float x = n * rng.Range(0.3f, 0.65f), y = n * rng.Range(0.3f, 0.65f), r = n * rng.Range(0.07f, 0.12f);
            c.Fill(S.Circle(x, y, r), col.Darken(0.3f));
            // Subtracting the same circle shifted down and right leaves a crescent at the upper
            // left, which reads as the crater's shaded wall.
            c.Fill(S.Circle(x, y, r).Minus(S.Circle(x + r * 0.3f, y + r * 0.3f, r)), col.Darken(0.5f));
        }
        return c;
    }

    public static Canvas Star(int size, Rgba color)
    {
        var c = new Canvas(size, size);
        float h = size / 2f;
        // Measures scale with size, so one drawing serves different sizes. The centre sits 3% low
        // because a five-pointed star reaches further above its centre than below it.
        var star = S.Star(h, h + size * 0.03f, h * 0.86f, h * 0.42f, 5, size * 0.05f);
        // The outline is 5% of the size but at least 2: a size of 56 gives 2.8, and sizes under 40
        // get 2.
        Flat.Fill(c, star, color, MathF.Max(2, size * 0.05f), 0);
        c.Fill(S.Star(h, h + size * 0.03f, h * 0.5f, h * 0.24f, 5, size * 0.03f), color.Lighten(0.4f));
        return c;
    }

    private static Canvas Backstar()
    {
        var c = new Canvas(8, 8);
        c.FillSoft(S.Circle(4, 4, 1.6f), Rgba.White, 1.2f);
        return c;
    }

    private static Canvas Loading()
    {
        var c = new Canvas(128, 128);
        c.Fill(S.Ring(64, 64, 48, 14), Rgba.Hex("#ffffff", 0.15f));
        c.Fill(S.Ring(64, 64, 48, 14), (x, y) =>
        {
            // Turns the angle into 0 to 1 around the ring, with the jump from 1 back to 0 at the
            // left side. The power of 1.5 keeps the tail faint: halfway round the blend is about
            // 0.35.
            var a = (MathF.Atan2(y - 64, x - 64) + MathF.PI) / MathF.Tau;
            return Rgba.Lerp(Rgba.Hex("#4ab0ff", 0), Rgba.Hex("#8fe0ff"), MathF.Pow(a, 1.5f));
        });
        // Sits at x = 64 - 48, on the ring's jump, with a radius of half the stroke. It rounds off
        // the bright end and hides the hard seam.
        c.Fill(S.Circle(16, 64, 7), Rgba.White);
        return c;
    }

    private static Canvas Button()
    {
        var c = new Canvas(128, 128);
        var face = S.RoundRect(8, 8, 112, 100, 26);
        // The face and a copy 8 pixels lower share one outline; the copy then shows below the face
        // as the button's thick edge.
        c.Fill(face.Move(0, 8).Or(face).Grow(3), Flat.Ink);
        c.Fill(face.Move(0, 8), Rgba.Hex("#1f8a7a"));
        c.Fill(face, Rgba.Hex("#35c7a8"));
        // Insetting by 8 and cutting at y = 40 leaves a light band across the upper part, clear of
        // the rim.
        c.Fill(face.Grow(-8).And(S.Rect(0, 0, 128, 40)), Rgba.White, BlendMode.Normal, 0.2f);
        return c;
    }

    private static Canvas Slot(bool full)
    {
        var c = new Canvas(64, 64);
        var star = S.Star(32, 34, 28, 13, 5, 3);
        // Both states use the same star and outline, so swapping empty for full does not shift the
        // slot.
        c.Fill(star.Grow(3), Flat.Ink);
        if (full)
        {
            c.Fill(star, Rgba.Hex("#ffd23a"));
            c.Fill(S.Star(32, 34, 16, 7.5f, 5, 2), Rgba.Hex("#fff0a0"));
        }
        else c.Fill(star, Rgba.Hex("#3a3a5a"));
        return c;
    }
}
