/*
 * Paints seven toy-like gifts, each by its own private painter listed in All with an id and a
 * size. Painters work from back to front, so limbs, fins and handles go down before the body that
 * hides where they join, and faces, highlights and trim follow. Mirrored parts are usually looped
 * over a pair of x positions around the centre line. Cactus alone uses random placement, with a
 * fixed seed.
 */
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Items;

/// <summary>The seven calendar gifts.</summary>
public static class GiftItems
{
    /// <summary>
    /// Each painter centres its subject on half the width given here, such as 90 for the teddy and
    /// 55 for the lamp, so a changed width leaves the drawing off centre.
    /// </summary>
    public static IEnumerable<ItemDef> All =>
    [
        new("gift_teddy", 180, 200, "gift: teddy bear", Teddy),
        new("gift_robot", 160, 210, "gift: wind-up toy robot", Robot),
        new("gift_rocket", 140, 240, "gift: toy rocket", Rocket),
        new("gift_cactus", 140, 200, "gift: potted cactus with a flower", Cactus),
        new("gift_guitar", 140, 320, "gift: acoustic guitar", Guitar),
        new("gift_lavalamp", 110, 240, "gift: lava lamp", LavaLamp),
        new("gift_trophy", 160, 220, "gift: golden trophy", Trophy),
    ];

    private static void Teddy(Canvas c)
    {
        var fur = Rgba.Hex("#c98a52");
        Shade.DropShadow(c, S.Ellipse(90, 194, 70, 6), 0, 5, 0.35f);
        foreach (var x in new[] { 52f, 128f }) Shade.Piece(c, S.Ellipse(x, 176, 26, 18), fur, 4, 10);
        // The comparison with the centre line flips the tilt, so the two arms mirror each other.
        foreach (var x in new[] { 36f, 144f }) Shade.Piece(c, S.Ellipse(x, 124, 18, 28, x < 90 ? 0.5f : -0.5f), fur, 4, 10);
        Shade.Piece(c, S.Ellipse(90, 138, 50, 52), fur, 4, 20);
        c.Fill(S.Ellipse(90, 146, 30, 32), Rgba.Hex("#f0c89a"));
        // Foot pads wait until the torso is painted: at y = 180 the torso reaches x = 60 while the
        // left pad extends to 66, so it would lose its inner edge if drawn earlier.
        foreach (var x in new[] { 52f, 128f }) c.Fill(S.Ellipse(x, 180, 14, 10), Rgba.Hex("#f0c89a"));
        // Ears precede the head, which then covers their lower inner parts.
        foreach (var x in new[] { 50f, 130f })
        {
            Shade.Piece(c, S.Circle(x, 32, 18), fur, 4, 8);
            c.Fill(S.Circle(x, 32, 9), Rgba.Hex("#f0c89a"));
        }
        Shade.Piece(c, S.Ellipse(90, 62, 48, 42), fur, 4, 18);
        c.Fill(S.Ellipse(90, 76, 20, 15), Rgba.Hex("#f0c89a"));
        c.Fill(S.Ellipse(90, 70, 7, 5), Palette.Ink);
        c.Fill(S.Arc(90, 74, 8, MathF.PI * 0.2f, MathF.PI * 0.8f, 2.5f), Palette.Ink);
        // The glints are shifted up and left in both eyes rather than mirrored, which suggests a
        // single light.
        foreach (var x in new[] { 72f, 108f })
        {
            c.Fill(S.Circle(x, 56, 5.5f), Palette.Ink);
            c.Fill(S.Circle(x - 1.5f, 54, 1.8f), Rgba.White);
        }
        // The bow follows the head and torso because it lies across the chin, and the ball then
        // hides the point where its halves meet.
        var bow = S.Polygon(90, 104, 66, 94, 66, 116).Or(S.Polygon(90, 104, 114, 94, 114, 116)).Grow(3);
        Shade.Piece(c, bow, Palette.Blue, 3, 5);
        Shade.Ball(c, 90, 104, 6, Palette.Blue, 2.5f, 0);
    }

    private static void Robot(Canvas c)
    {
        var tin = Rgba.Hex("#7fb8e0");
        Shade.DropShadow(c, S.Ellipse(80, 204, 56, 6), 0, 5, 0.35f);
        // Here x is the centre of a leg, hence the subtraction of half its width. The top 6 units
        // go under the body painted later.
        foreach (var x in new[] { 56f, 104f }) Shade.Piece(c, S.RoundRect(x - 12, 160, 24, 40, 6), Palette.Grey, 3.5f, 5);
        foreach (var x in new[] { 22f, 138f }) Shade.Piece(c, S.RoundRect(x - 10, 100, 20, 52, 8), Palette.Grey, 3.5f, 5);
        Shade.Piece(c, S.RoundRect(34, 92, 92, 74, 12), tin, 4, 14);
        c.Fill(S.RoundRect(52, 108, 56, 32, 6), Rgba.Hex("#2a3a6a"));
        foreach (var (x, col) in new[] { (64f, "#ff5a4f"), (80f, "#ffd23a"), (96f, "#4cd964") }) Shade.Ball(c, x, 124, 5, Rgba.Hex(col), 1.5f, 0);
        Shade.Piece(c, S.RoundRect(142, 120, 14, 8, 3), Palette.Gold, 3, 2);
        Shade.Piece(c, S.RoundRect(40, 22, 80, 64, 14), tin, 4, 14);
        c.Fill(S.Capsule(80, 22, 80, 6, 2.5f).Grow(3), Palette.Ink);
        Shade.Ball(c, 80, 6, 6, Palette.Red, 3, 0);
        // Ink, lens and pupil are nested discs, so they must be filled from largest to smallest.
        // Both pupils shift by (1, 1) and look the same way.
        foreach (var x in new[] { 64f, 96f })
        {
            c.Fill(S.Circle(x, 50, 11), Palette.Ink);
            c.Fill(S.Circle(x, 50, 8), Rgba.Hex("#fff6c0"));
            c.Fill(S.Circle(x + 1, 51, 4), Palette.Ink);
        }
        c.Fill(S.RoundRect(62, 68, 36, 8, 3), Palette.Ink);
        // Teeth sit at x = 66, 74, 82 and 90, inside the mouth that spans 62 to 98.
        for (var i = 0; i < 4; i++) c.Fill(S.Rect(66 + i * 8, 69, 3, 6), Rgba.White);
    }

    private static void Rocket(Canvas c)
    {
        Shade.DropShadow(c, S.Ellipse(70, 234, 50, 6), 0, 5, 0.35f);
        var finL = S.Polygon(44, 150, 14, 214, 46, 200).Grow(4);
        var finR = S.Polygon(96, 150, 126, 214, 94, 200).Grow(4);
        // Fins and nozzle go under the hull. The nozzle runs from 196 to 222 and the hull ends at
        // 204, so 18 units stay visible.
        Shade.Piece(c, finL.Or(finR), Palette.Red, 4, 8);
        Shade.Piece(c, S.RoundRect(50, 196, 40, 26, 6), Palette.Steel, 4, 6);
        var body = new PathBuilder().MoveTo(70, 10).CubicTo(112, 50, 106, 150, 96, 204).LineTo(44, 204).CubicTo(34, 150, 28, 50, 70, 10).ToShape();
        Shade.Piece(c, body, Rgba.Hex("#f4f1ea"), 4, 22);
        // Intersecting the hull with the area above y = 60 makes the red nose follow its curve
        // exactly. The ink band on the next line spans 58 to 62 to cover the colour edge, so move
        // both together.
        c.Fill(body.And(S.Rect(0, 0, 140, 60)), Palette.Red, BlendMode.Atop);
        c.Fill(S.Rect(0, 58, 140, 4).And(body), Palette.Ink, BlendMode.Atop, 0.7f);
        c.Fill(S.Circle(70, 104, 20).Grow(4), Palette.Ink);
        // The gradient is centred 6 units up and left of the window's middle, which puts the
        // bright spot off centre and makes the glass look domed.
        c.Fill(S.Circle(70, 104, 20), Paints.Radial(64, 98, 24, Rgba.Hex("#d6fbff"), Rgba.Hex("#3c8fd8"), Rgba.Hex("#1f4f98")));
        c.Fill(S.Ring(70, 104, 20, 4), Palette.Steel);
        c.Fill(S.Capsule(70, 150, 70, 196, 5), Palette.Red.Darken(0.1f));
    }

    private static void Cactus(Canvas c)
    {
        var green = Rgba.Hex("#4cb86a");
        Shade.DropShadow(c, S.Ellipse(70, 194, 50, 6), 0, 5, 0.35f);
        // Both arms begin inside the trunk, which spans x = 46 to 94, so the trunk painted next
        // hides their blunt starts.
        var arms = S.Union(new PathBuilder().MoveTo(52, 100).LineTo(30, 100).LineTo(28, 70).ToStroke(24), new PathBuilder().MoveTo(88, 116).LineTo(110, 116).LineTo(112, 84).ToStroke(22));
        Shade.Piece(c, arms, green.Darken(0.08f), 4, 10);
        var trunk = S.RoundRect(46, 30, 48, 120, 24);
        Shade.Piece(c, trunk, green, 4, 16);
        foreach (var x in new[] { 58f, 70f, 82f }) c.Fill(S.Line(2, x, 44, x, 140).And(trunk), green.Darken(0.3f), BlendMode.Normal, 0.5f);
        // The seed repeats the same spines on each run, with two draws per spine, x then y. A
        // spine is 5 wide, so the largest x of 88 ends at 93, just within the trunk's straight
        // sides.
        var rng = new Rng(4);
        for (var i = 0; i < 14; i++) c.Fill(S.Line(1.5f, 0, 0, 5, -3).Move(rng.Range(50, 88), rng.Range(40, 140)), Rgba.Hex("#fff6d0"));
        // Five petals stand 72 degrees apart, 9 units from the flower's centre, each turned by its
        // own angle so that its long axis points outwards. The first is at (79, 28).
        foreach (var a in Enumerable.Range(0, 5).Select(i => i * MathF.Tau / 5))
            Shade.Piece(c, S.Ellipse(70 + MathF.Cos(a) * 9, 28 + MathF.Sin(a) * 9, 9, 6, a), Palette.Pink, 2.5f, 4);
        Shade.Ball(c, 70, 28, 5, Palette.Gold, 2, 0);
        // Pot and rim come after the trunk, whose rounded bottom at y = 150 would otherwise show
        // in front of them.
        var pot = S.Polygon(34, 146, 106, 146, 96, 196, 44, 196).Grow(3);
        Shade.Piece(c, pot, Rgba.Hex("#d9703a"), 4, 10);
        Shade.Piece(c, S.RoundRect(26, 140, 88, 18, 6), Rgba.Hex("#e8844a"), 4, 5);
    }

    private static void Guitar(Canvas c)
    {
        var wood = Rgba.Hex("#e0953a");
        Shade.DropShadow(c, S.Ellipse(70, 312, 56, 6), 0, 5, 0.35f);
        Shade.Piece(c, S.RoundRect(58, 10, 24, 44, 8), Rgba.Hex("#6a3a22"), 4, 5);
        foreach (var y in new[] { 20f, 32f, 44f }) { Shade.Ball(c, 52, y, 4, Palette.Steel, 2, 0); Shade.Ball(c, 88, y, 4, Palette.Steel, 2, 0); }
        Shade.Piece(c, S.Rect(62, 50, 16, 140), Rgba.Hex("#7a4a2a"), 4, 4);
        // Two overlapping circles are merged into one shape, so the waist gets no outline across
        // it. The body then covers the neck from about y = 160 down.
        var body = S.Blob(16, S.Circle(70, 200, 40), S.Circle(70, 262, 54));
        Shade.Piece(c, body, wood, 4, 20);
        c.Fill(S.Circle(70, 220, 16).Grow(3), Rgba.Hex("#6a3a22"));
        c.Fill(S.Circle(70, 220, 16), Palette.Ink);
        Shade.Piece(c, S.RoundRect(50, 272, 40, 10, 3), Rgba.Hex("#6a3a22"), 2.5f, 3);
        // Strings start at x = 65 and step by 3.4 to 75.2, roughly centred on the neck from 62 to
        // 78. They follow the body, sound hole and bridge because they cross all three.
        for (var i = 0; i < 4; i++)
        {
            var x = 65 + i * 3.4f;
            c.Fill(S.Line(1, x, 50, x, 276), Rgba.Hex("#f4f1ea"), BlendMode.Normal, 0.9f);
        }
        // The loop places six frets 22 apart, from y = 70 to 180.
        for (var y = 70f; y < 190; y += 22) c.Fill(S.Rect(62, y, 16, 2), Palette.Steel);
    }

    private static void LavaLamp(Canvas c)
    {
        Shade.DropShadow(c, S.Ellipse(55, 234, 40, 6), 0, 5, 0.35f);
        var glass = S.Polygon(38, 54, 72, 54, 88, 176, 22, 176).Grow(4);
        c.Glow(glass, Rgba.Hex("#ff7eb6"), 20, BlendMode.Normal, 0.35f);
        c.Fill(glass.Grow(4), Palette.Ink);
        c.Fill(glass, Paints.Vertical(50, 180, Rgba.Hex("#8a5cf6"), Rgba.Hex("#c080ff")));
        // Each lava blob is clipped to the glass. Shading takes the larger of the two radii so the
        // sphere spans the whole ellipse: the 22 by 12 blob is lit as a ball of radius 22.
        foreach (var (x, y, rx, ry) in new[] { (54f, 80f, 12f, 14f), (62f, 126f, 16f, 20f), (44f, 160f, 22f, 12f), (48f, 104f, 7f, 8f) })
            c.Fill(S.Ellipse(x, y, rx, ry).And(glass), Shade.Sphere(x, y, MathF.Max(rx, ry), Paints.Solid(Rgba.Hex("#ff9a5a")), 0.7f, 0.6f));
        c.Fill(S.Polygon(34, 60, 44, 60, 34, 170).And(glass), Rgba.White, BlendMode.Normal, 0.3f);
        // Cap and foot are painted over the glass to hide its top and bottom outline.
        var cap = S.Polygon(40, 14, 70, 14, 76, 54, 34, 54).Grow(3);
        Shade.Piece(c, cap, Palette.Steel, 4, 8);
        var foot = S.Polygon(24, 176, 86, 176, 100, 228, 10, 228).Grow(3);
        Shade.Piece(c, foot, Palette.Steel, 4, 10);
    }

    private static void Trophy(Canvas c)
    {
        var gold = Palette.Gold;
        Shade.DropShadow(c, S.Ellipse(80, 214, 60, 6), 0, 5, 0.35f);
        // Each ring keeps only its outer side, up to x = 40 on the left and from 120 on the right.
        // The cut edges disappear under the cup, so narrowing the cup would reveal them.
        var handles = S.Union(S.Ring(30, 64, 20, 9).And(S.Rect(0, 30, 40, 70)), S.Ring(130, 64, 20, 9).And(S.Rect(120, 30, 40, 70)));
        Shade.Piece(c, handles, gold.Darken(0.1f), 4, 5);
        var cup = new PathBuilder().MoveTo(30, 26).LineTo(130, 26).CubicTo(130, 90, 110, 118, 80, 124).CubicTo(50, 118, 30, 90, 30, 26).ToShape();
        Shade.Piece(c, cup, Paints.Linear(30, 0, 130, 0, gold.Lighten(0.35f), gold, gold.Darken(0.3f)), 4, 16);
        // Stem, foot and plinth each overlap the piece above by a few units and are painted after
        // it, which leaves no gaps in the stand.
        Shade.Piece(c, S.RoundRect(70, 120, 20, 40, 4), gold.Darken(0.1f), 4, 4);
        Shade.Piece(c, S.RoundRect(44, 156, 72, 16, 5), gold, 4, 5);
        Shade.Piece(c, S.RoundRect(34, 170, 92, 40, 8), Rgba.Hex("#6a3a22"), 4, 8);
        c.Fill(S.RoundRect(54, 180, 52, 18, 3), Rgba.Hex("#f0d890"));
        StarArt.Draw(c, 80, 66, 22, Rgba.Hex("#fff0a0"), 0.7f);
        c.Fill(S.Ellipse(48, 52, 7, 20, 0.1f), Rgba.White, BlendMode.Normal, 0.4f);
    }
}
