/*
 * Turns a ShipSkin into a finished ship sprite. Render is the way in: it has Paint draw on a fixed
 * 640x360 canvas and then resizes the result, so coordinates in Paint and Flag are design pixels.
 * Paint builds the main shapes first and then fills from back to front, since later fills cover
 * earlier ones. The skin's Pirate value decides whether the mast, flag, gold trim and skulls
 * appear.
 */
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>Colours and trimmings that make a ship skin.</summary>
public sealed record ShipSkin(Rgba Hull, Rgba Accent, Rgba Stripe, Rgba Trim, bool Pirate);

/// <summary>
/// Draws the player's ship, nose to the right, on a 640x360 design canvas (4x the 160x90 sprite);
/// callers shrink it with a box filter, which also gives it clean anti-aliasing.
/// </summary>
public static class ShipPainter
{
    public const int DesignW = 640, DesignH = 360;

    /// <summary>
    /// Trim is read only for pirate skins; with this one the canopy frame takes Palette.Steel.
    /// </summary>
    public static readonly ShipSkin Default = new(Rgba.Hex("#f4f1ea"), Rgba.Hex("#ff5b4f"), Rgba.Hex("#2ec4b6"), Rgba.Hex("#ffc53d"), false);
    public static readonly ShipSkin PirateSkin = new(Rgba.Hex("#3d3448"), Rgba.Hex("#d8322e"), Rgba.Hex("#8a2230"), Rgba.Hex("#ffc53d"), true);

    /// <summary>
    /// Width and height are given separately, so a size far from 16:9 distorts the ship. 160x90 is
    /// an exact quarter, and the 200x112 used by the notification badge very nearly keeps the
    /// ratio.
    /// </summary>
    public static Canvas Render(ShipSkin skin, int width, int height)
    {
        var c = new Canvas(DesignW, DesignH);
        Paint(c, skin);
        return c.Resize(width, height);
    }

    private static void Paint(Canvas c, ShipSkin k)
    {
        // Outline width in design pixels; 11 comes out as 2.75 px on the 160x90 sprite.
        const float ow = 11;
        var ink = Palette.Ink;
        var hull = new PathBuilder().MoveTo(112, 140)
            .CubicTo(300, 70, 520, 110, 612, 206)
            .CubicTo(520, 290, 300, 320, 112, 270)
            .QuadTo(92, 205, 112, 140).ToShape();
        var topFin = S.Polygon(120, 150, 235, 146, 165, 58, 100, 62).Grow(10);
        var botFin = S.Polygon(120, 262, 235, 268, 165, 350, 100, 344).Grow(10);
        var nozzle = S.RoundRect(62, 160, 70, 92, 18);
        var canopy = S.Ellipse(400, 160, 78, 58);
        var mast = S.Rect(300, 12, 11, 110);
        var flag = k.Pirate ? Flag() : null;

        // One union gives the ship a single outer outline. Mast and flag are left out, so they
        // cast no drop shadow and get their own thinner outline.
        var silhouette = S.Union(hull, topFin, botFin, nozzle, canopy);
        Shade.DropShadow(c, silhouette.Grow(ow), 12, 16, 0.25f);
        if (flag != null)
        {
            // Painted before the ship so that the hull covers the foot of the mast, which runs
            // down to y 122, below the hull's top edge.
            c.Fill(mast.Grow(ow * 0.7f), ink);
            c.Fill(mast, Paints.Linear(300, 0, 311, 0, Rgba.Hex("#b98552"), Rgba.Hex("#6e4426")));
            c.Fill(flag.Grow(ow * 0.7f), ink);
            c.Fill(flag, Shade.Pillow(flag, Rgba.Hex("#2a2233"), 14, 0.4f));
            Skull(c, 240, 62, 0.72f);
        }
        c.Fill(silhouette.Grow(ow), ink);

        // Fins and nozzle sit behind the hull.
        foreach (var fin in new[] { topFin, botFin })
        {
            c.Fill(fin, Shade.Pillow(fin, k.Accent, 26, 0.5f));
            c.Fill(fin.Edge(4).And(fin), ink.WithA(0.5f));
        }
        c.Fill(nozzle, Shade.Pillow(nozzle, Paints.Vertical(160, 252, Palette.Steel.Lighten(0.3f), Palette.Steel, Palette.Steel.Darken(0.45f)), 16, 0.4f));
        c.Fill(S.RoundRect(62, 178, 22, 56, 8), Rgba.Hex("#2b2540"));
        c.Fill(S.Rect(70, 182, 6, 48), Rgba.Hex("#ff9a3d"), BlendMode.Normal, 0.7f);

        // A thinner line, 1 px at sprite size, separates the hull from the fins and nozzle beneath
        // it.
        c.Fill(hull.Grow(4), ink);
        c.Fill(hull, Shade.Pillow(hull, Paints.Vertical(90, 300, k.Hull.Lighten(0.3f), k.Hull, k.Hull.Darken(0.35f)), 60, 0.5f));
        // Nose cone in the accent colour, and a stripe band across the hull.
        var nose = hull.And(S.Circle(700, 206, 190));
        // The circle's left edge is at x 510 (700 - 190), so the accent covers the hull from there
        // to the tip at 612, with a curved boundary.
        c.Fill(nose, Shade.Pillow(nose, Paints.Vertical(110, 300, k.Accent.Lighten(0.3f), k.Accent, k.Accent.Darken(0.35f)), 40, 0.5f), BlendMode.Atop);
        c.Fill(S.Circle(700, 206, 190).Edge(9).And(hull), ink, BlendMode.Atop);
        var stripe = hull.And(S.Rect(196, 0, 34, 400));
        // The stripe's rectangle is taller than the canvas, so the hull alone decides where the
        // band ends.
        c.Fill(stripe, k.Stripe, BlendMode.Atop);
        c.Fill(stripe.Edge(6), ink, BlendMode.Atop, 0.8f);
        if (k.Pirate)
        {
            // Gold trim along the hull and cannon-port portholes.
            c.Fill(S.Line(8, new PathBuilder().MoveTo(120, 250).CubicTo(250, 282, 430, 276, 560, 236).Points.ToArray()).And(hull), k.Trim, BlendMode.Atop);
            foreach (var x in new[] { 285f, 345f })
            {
                c.Fill(S.Circle(x, 236, 20), k.Trim);
                c.Fill(S.Circle(x, 236, 13), Rgba.Hex("#1a1422"));
                c.Fill(S.Circle(x - 4, 232, 4), Rgba.White, BlendMode.Normal, 0.4f);
            }
            Skull(c, 292, 182, 0.62f);
        }
        else
        {
            foreach (var x in new[] { 280f, 330f })
            {
                c.Fill(S.Circle(x, 230, 18), ink);
                c.Fill(S.Circle(x, 230, 12), Paints.Radial(x - 4, 226, 14, Rgba.Hex("#bff3ff"), Rgba.Hex("#3c8fd8")));
            }
        }
        // Stops at x 520, which leaves most of the nose cone without gloss. The canopy is painted
        // later and keeps its own highlights.
        Shade.Gloss(c, hull.And(S.Rect(0, 0, 520, 400)), 0.35f, 0.25f);

        // Glass canopy with a reflection.
        c.Fill(canopy.Grow(6), ink);
        c.Fill(canopy, Paints.Radial(385, 140, 95, Rgba.Hex("#d6fbff"), Rgba.Hex("#5cc8f0"), Rgba.Hex("#1f5ea8"), Rgba.Hex("#173f7a")));
        c.Fill(S.Ellipse(378, 138, 40, 20, -0.35f).And(canopy.Grow(-10)), Rgba.White, BlendMode.Normal, 0.55f);
        c.Fill(S.Circle(430, 186, 8), Rgba.White, BlendMode.Normal, 0.5f);
        c.Fill(canopy.Edge(10).And(canopy), k.Pirate ? k.Trim : Palette.Steel);
    }

    /// <summary>
    /// Traced from the mast along the top to the tail, down, and back along the bottom. Both
    /// corners at the mast are at x 302, inside its 300 to 311, so no gap opens between them.
    /// </summary>
    private static IShape Flag()
    {
        // A pennant flying backwards from the mast, with a gentle wave.
        var top = new PathBuilder().MoveTo(302, 18).CubicTo(262, 4, 222, 34, 172, 16);
        top.CubicTo(184, 50, 178, 80, 166, 108).CubicTo(215, 124, 256, 96, 302, 112).LineTo(302, 18);
        return top.ToShape();
    }

    /// <summary>Skull and crossbones centred at (x, y), drawn at the given scale of a 160 px design.</summary>
    public static void Skull(Canvas c, float x, float y, float s)
    {
        var bone = Rgba.Hex("#f6efe0");
        var ink = Palette.Ink;
        // Builds one bone at angle a: a capsule reaching 52 * s either way from a centre 14 * s
        // below y, with two knobs per end set 0.5 radians to either side of its axis. The second
        // end negates the offsets, which keeps the bone symmetric.
        IShape Bone(float a)
        {
            float dx = MathF.Cos(a) * 52 * s, dy = MathF.Sin(a) * 52 * s;
            float ex = MathF.Cos(a + 0.5f) * 10 * s, ey = MathF.Sin(a + 0.5f) * 10 * s;
            float fx = MathF.Cos(a - 0.5f) * 10 * s, fy = MathF.Sin(a - 0.5f) * 10 * s;
            return S.Union(S.Capsule(x - dx, y + 14 * s - dy, x + dx, y + 14 * s + dy, 6 * s),
                S.Circle(x + dx + ex, y + 14 * s + dy + ey, 8 * s), S.Circle(x + dx + fx, y + 14 * s + dy + fy, 8 * s),
                S.Circle(x - dx - ex, y + 14 * s - dy - ey, 8 * s), S.Circle(x - dx - fx, y + 14 * s - dy - fy, 8 * s));
        }
        var bones = S.Union(Bone(0.6f), Bone(-0.6f));
        var head = S.Blob(8 * s, S.Circle(x, y - 8 * s, 30 * s), S.RoundRect(x - 17 * s, y + 6 * s, 34 * s, 24 * s, 6 * s));
        c.Fill(bones.Or(head).Grow(5 * s), ink);
        c.Fill(bones, Shade.Pillow(bones, bone, 8 * s, 0.4f));
        // A second ink line around the head separates it from the bones; the shared outline runs
        // only around the two together.
        c.Fill(head.Grow(3 * s), ink);
        c.Fill(head, Shade.Pillow(head, bone, 14 * s, 0.4f));
        c.Fill(S.Ellipse(x - 12 * s, y - 6 * s, 9 * s, 10 * s), ink);
        c.Fill(S.Ellipse(x + 12 * s, y - 6 * s, 9 * s, 10 * s), ink);
        c.Fill(S.Polygon(x, y + 4 * s, x - 5 * s, y + 12 * s, x + 5 * s, y + 12 * s), ink);
        // Three slots between the teeth, at -8, 0 and 8 times s, running to y + 30 * s, the bottom
        // of the jaw.
        for (var i = -1; i <= 1; i++) c.Fill(S.Rect(x + i * 8 * s - 1.5f * s, y + 19 * s, 3 * s, 11 * s), ink);
    }
}
