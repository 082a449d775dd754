/*
 * Draws a comet on a 200x80 canvas, from back to front: a soft plume, brighter additive strands, a
 * glow, then the icy head with its craters and sparkles. Curve supplies the centre lines that the
 * plume and strands are tapered along. The head must follow the tail, because it covers the places
 * where the strands begin.
 */
using System.Numerics;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>An icy comet head with a glowing tail sweeping to the upper right.</summary>
public static class CometArt
{
    /// <summary>
    /// The head, its details and the start of the tail are placed from these; the tail's far end
    /// and the twinkles have fixed coordinates and will not move along.
    /// </summary>
    public const float HeadX = 44, HeadY = 52;

    public static Canvas Comet()
    {
        var c = new Canvas(200, 80);
        var rng = new Rng(5);
        // Tail: a wide soft plume plus a few brighter strands, all leaving the head towards the upper right.
        var plume = S.Taper(Curve(HeadX, HeadY, 196, 10, 0, 40), 50, 6);
        c.FillSoft(plume, Paints.Linear(HeadX, HeadY, 196, 10, Rgba.Hex("#9fe8ff", 0.75f), Rgba.Hex("#6aa8ff", 0.35f), Rgba.Hex("#6a8cff", 0)), 10);
        for (var i = 0; i < 5; i++)
        {
            var off = rng.Range(-14, 14);
            // off spreads a strand by up to 8.4 pixels at the head, within its radius of 20, and
            // 11.2 at the far end, so strands fan out. The random calls run in argument order, and
            // changing that order reshapes the tail.
            var strand = S.Taper(Curve(HeadX, HeadY + off * 0.6f, 190 - rng.Range(0, 40), 14 + off * 0.8f, 0, rng.Range(-14, 14)), rng.Range(8, 14), 1.5f);
            c.FillSoft(strand, Paints.Linear(HeadX, HeadY, 190, 12, Rgba.Hex("#f2fdff", 0.8f), Rgba.Hex("#a8e8ff", 0)), 2.5f, BlendMode.Add);
        }
        c.Glow(S.Circle(HeadX, HeadY, 20), Rgba.Hex("#8fdcff"), 18, BlendMode.Add, 0.5f);
        var head = S.Blob(6, S.Circle(HeadX, HeadY, 20), S.Circle(HeadX + 7, HeadY - 5, 14)).Rough(2, 0.12f, 3);
        var ice = Rgba.Hex("#bfeaff");
        c.Fill(head.Grow(3), Palette.InkFor(Rgba.Hex("#3b6ea8")));
        c.Fill(head, Shade.Sphere(HeadX, HeadY - 2, 23, (x, y) => ice.Darken((Noise.Fbm(x * 0.15f, y * 0.15f, 4) - 0.5f) * 0.4f), 0.45f, 0.7f));
        RockArt.Crater(c, HeadX + 6, HeadY + 6, 5, ice.Darken(0.1f));
        RockArt.Crater(c, HeadX - 9, HeadY - 2, 3.5f, ice.Darken(0.1f));
        Shade.Glint(c, HeadX - 8, HeadY - 10, 4, 0.9f);
        Sparkle.Twinkle(c, 120, 24, 7, Rgba.Hex("#dff6ff"), 0.8f);
        Sparkle.Twinkle(c, 160, 34, 5, Rgba.Hex("#dff6ff"), 0.6f);
        return c;
    }

    private static List<Vector2> Curve(float x0, float y0, float x1, float y1, float bend0, float bend1)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i <= 24; i++)
        {
            var t = i / 24f;
            var x = x0 + (x1 - x0) * t;
            // Mixes 90% squared and 10% linear progress, so the tail leaves the head almost level
            // and rises later: halfway along it has made 27.5% of the climb.
            var y = y0 + (y1 - y0) * t * t * 0.9f + (y1 - y0) * t * 0.1f;
            // The sine is zero at both ends, so bending moves the middle and leaves the end points
            // in place. For the plume at t = 0.5 the shift is 20 * 0.3 = 6 pixels down.
            pts.Add(new Vector2(x, y + MathF.Sin(t * MathF.PI) * (bend0 + bend1 * t) * 0.3f));
        }
        return pts;
    }
}
