/*
 * Paints six winter holiday items as layered vector shapes. All ties an id, a size and a floor
 * flag to a private painter, which runs when an entry's Draw is called with a canvas. Each painter
 * lays its shapes from back to front in fixed coordinates, so statement order decides what hides
 * what. Tree also draws random numbers from a fixed seed, and Presents builds its parts through
 * Box.
 */
using Stardrift.ArtGen.Art.Ui;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Items;

/// <summary>NY2020Event collection: tree, snowman, presents, candy cane, wreath and an ornament ball.</summary>
public static class FestiveItems
{
    private static readonly Rgba Pine = Rgba.Hex("#2f9a5a");

    /// <summary>
    /// The painters hard-code coordinates for these sizes (Tree centres on x = 160, half of 320),
    /// so a new size here needs matching edits in the painter. The list is rebuilt on each access.
    /// </summary>
    public static IEnumerable<ItemDef> All =>
    [
        new("xmas_tree", 320, 480, "decorated festive tree with a star on top", Tree),
        new("snowman", 200, 280, "snowman with a scarf and a hat", Snowman),
        new("present_pile", 300, 200, "pile of wrapped presents", Presents),
        new("candy_cane", 110, 260, "big striped candy cane", CandyCane),
        new("wreath", 220, 220, "holly wreath with a red bow", Wreath, OnFloor: false),
        new("ornament_ball", 140, 170, "shiny ornament ball on a ribbon", Ornament, OnFloor: false),
    ];

    private static void Tree(Canvas c)
    {
        Shade.DropShadow(c, S.Ellipse(160, 470, 110, 9), 0, 6, 0.35f);
        Shade.Piece(c, S.RoundRect(140, 400, 40, 50, 6), Rgba.Hex("#7a4a2a"), 4, 6);
        Shade.Piece(c, S.Polygon(100, 430, 220, 430, 206, 472, 114, 472).Grow(3), Palette.Red, 4, 8);
        // Tiers run from bottom to top, so each one is painted over the tip of the one below. The
        // first has its apex at 410 - 120 - 30 = 260, well above the next base at 320, which
        // leaves no gap in the tree.
        var tiers = new[] { (410f, 134f, 120f), (320f, 110f, 110f), (236f, 86f, 100f), (160f, 60f, 90f) };
        foreach (var (baseY, half, height) in tiers)
        {
            var tier = S.Polygon(160, baseY - height - 30, 160 + half, baseY, 160 - half, baseY).Grow(10);
            // Five circles step by half / 2 from the left corner to the right corner of the tier,
            // giving the hem its scallops.
            var scallop = S.Union(Enumerable.Range(0, 5).Select(i => S.Circle(160 - half + i * half / 2, baseY + 4, half / 4.2f)).ToArray());
            // The last clip cuts the hem flat 16 below baseY and also trims the widest tier, whose
            // end circles reach about 6 units past x = 0 and x = 320.
            var shape = S.Blob(6, tier, scallop.And(S.Rect(0, baseY - 20, 320, 60).Move(0, 0))).And(S.Rect(0, 0, 320, baseY + 16));
            Shade.Piece(c, shape, Pine, 4, 26);
        }
        // Tinsel garland and baubles.
        foreach (var (y0, y1, half) in new[] { (190f, 230f, 70f), (260f, 310f, 100f), (344f, 396f, 130f) })
        {
            // The control point pulls the curve down only halfway, so the first garland sags to
            // about y = 220. Atop blending keeps the tinsel on pixels already painted, which is
            // why the tiers must come first.
            var tinsel = new PathBuilder().MoveTo(160 - half, y0).QuadTo(160, y1 + 16, 160 + half, y0 + 10).ToStroke(5);
            c.Fill(tinsel.Grow(2), Palette.Ink, BlendMode.Atop, 0.6f);
            c.Fill(tinsel, Palette.Gold, BlendMode.Atop);
        }
        // The fixed seed repeats the same baubles on each run. Each bauble takes two draws, radius
        // then colour, so inserting one changes all those after it.
        var rng = new Rng(9);
        var bauble = new[] { Palette.Red, Palette.Blue, Palette.Gold, Palette.Pink, Rgba.Hex("#f4f4ff") };
        foreach (var (x, y) in new[] { (130f, 150f), (186f, 196f), (112f, 246f), (206f, 270f), (150f, 292f), (90f, 352f), (176f, 370f), (236f, 346f), (128f, 200f), (246f, 392f), (70f, 396f) })
            Shade.Ball(c, x, y, rng.Range(9, 12), bauble[rng.Int(0, bauble.Length)], 3, 0);
        c.Glow(S.Star(160, 42, 34, 15, 5, 3), Palette.Gold, 26, BlendMode.Normal, 0.4f);
        StarArt.Draw(c, 160, 44, 38, Palette.Gold);
    }

    private static void Snowman(Canvas c)
    {
        var snow = Rgba.Hex("#f4faff");
        Shade.DropShadow(c, S.Ellipse(100, 272, 80, 8), 0, 6, 0.35f);
        // Balls go from bottom to top, each with its own ink disc, so the rim of an upper ball is
        // drawn across the ball beneath it.
        foreach (var (y, r) in new[] { (214f, 62f), (134f, 46f), (72f, 34f) })
        {
            c.Fill(S.Circle(100, y, r).Grow(4), Palette.Ink);
            c.Fill(S.Circle(100, y, r), Shade.Sphere(100, y, r, Paints.Solid(Rgba.Lerp(snow, Rgba.Hex("#d8e8ff"), 0.2f)), 0.65f, 0.3f));
        }
        foreach (var y in new[] { 120f, 142f, 200f, 226f }) Shade.Ball(c, 100, y, 5, Rgba.Hex("#3a3a4a"), 2, 0);
        Shade.Piece(c, S.Line(5, 56, 130, 24, 100, 14, 88), Rgba.Hex("#7a4a2a"), 3, 3);
        Shade.Piece(c, S.Line(5, 144, 130, 178, 104, 186, 90), Rgba.Hex("#7a4a2a"), 3, 3);
        var scarf = S.RoundRect(64, 98, 72, 18, 9);
        // The hanging end turns about a point on its own top edge, which keeps that edge under the
        // scarf band painted next.
        Shade.Piece(c, S.RoundRect(112, 104, 18, 52, 7).Rotate(-0.2f, 120, 104), Palette.Red.Darken(0.1f), 3.5f, 6);
        Shade.Piece(c, scarf, Palette.Red, 3.5f, 6);
        foreach (var x in new[] { 88f, 112f }) c.Fill(S.Ellipse(x, 64, 4.5f, 5.5f), Palette.Ink);
        c.Fill(S.Arc(100, 74, 14, MathF.PI * 0.2f, MathF.PI * 0.8f, 3.5f), Palette.Ink);
        Shade.Piece(c, S.Polygon(100, 72, 130, 78, 100, 82).Grow(1.5f), Palette.Orange, 2.5f, 3);
        Shade.Piece(c, S.RoundRect(56, 38, 88, 10, 5), Rgba.Hex("#3a3050"), 3.5f, 4);
        Shade.Piece(c, S.RoundRect(72, 6, 56, 38, 6), Rgba.Hex("#3a3050"), 3.5f, 8);
        c.Fill(S.Rect(72, 32, 56, 7), Palette.Green);
    }

    private static void Presents(Canvas c)
    {
        Shade.DropShadow(c, S.Ellipse(150, 194, 140, 7), 0, 6, 0.35f);
        // Three boxes share a floor line, since y + h is 192 for each. The green one ends at 106
        // and comes after the two it rests on, so it covers part of their lids.
        Box(c, 20, 100, 120, 92, Rgba.Hex("#3f8ff0"), Palette.Gold);
        Box(c, 160, 84, 124, 108, Palette.Red, Rgba.Hex("#f4f4ff"));
        Box(c, 86, 30, 100, 76, Palette.Green, Palette.Red);
        Box(c, 218, 140, 64, 52, Palette.Gold, Palette.Purple);
    }

    /// <summary>
    /// The height h includes the lid, and the bow rises above y, so callers must leave room there.
    /// The bow is painted first so that the lid hides its lower part; the ribbon is clipped to box
    /// and lid, and the knot goes last to cover the joint.
    /// </summary>
    private static void Box(Canvas c, float x, float y, float w, float h, Rgba color, Rgba ribbon)
    {
        var box = S.RoundRect(x, y + 12, w, h - 12, 5);
        var lid = S.RoundRect(x - 5, y, w + 10, 22, 5);
        var bowL = S.Ellipse(x + w / 2 - 13, y - 9, 14, 9, 0.5f);
        var bowR = S.Ellipse(x + w / 2 + 13, y - 9, 14, 9, -0.5f);
        Shade.Piece(c, bowL.Or(bowR), ribbon, 3.5f, 5);
        Shade.Piece(c, box, color.Darken(0.1f), 4, 10);
        Shade.Piece(c, lid, color, 4, 6);
        c.Fill(S.Rect(x + w / 2 - 8, y, 16, h).And(box.Or(lid)), Paints.Vertical(y, y + h, ribbon.Lighten(0.3f), ribbon, ribbon.Darken(0.2f)));
        Shade.Ball(c, x + w / 2, y - 5, 6, ribbon, 2.5f, 0);
    }

    private static void CandyCane(Canvas c)
    {
        var cane = new PathBuilder().MoveTo(40, 248).LineTo(40, 70).CubicTo(40, 14, 96, 14, 96, 60).ToStroke(30);
        Shade.DropShadow(c, S.Ellipse(40, 252, 30, 5), 0, 5, 0.35f);
        c.Fill(cane.Grow(4), Palette.Ink);
        // Stripes follow x + y, so they run diagonally with a period of 34: 15 red, then 19 cream.
        // The second remainder folds negative sums into range, as -4 becomes 30 and stays cream.
        c.Fill(cane, Shade.Pillow(cane, (x, y) => ((x + y) % 34 + 34) % 34 < 15 ? Palette.Red : Rgba.Hex("#fff8f4"), 12, 0.6f));
        c.Fill(S.Capsule(32, 240, 32, 76, 4), Rgba.White, BlendMode.Atop, 0.45f);
    }

    private static void Wreath(Canvas c)
    {
        const float cx = 110, cy = 110;
        var ring = S.Ring(cx, cy, 72, 44);
        Shade.DropShadow(c, ring.Grow(4), 5, 8, 0.35f);
        c.Fill(ring.Grow(4), Palette.Ink);
        c.Fill(ring, Shade.Pillow(ring, Paints.Solid(Pine.Darken(0.15f)), 14, 0.5f));
        // Leaves alternate between radius 62 and 84. An even count keeps that alternation unbroken
        // where the circle closes.
        for (var i = 0; i < 22; i++)
        {
            var a = i * MathF.Tau / 22;
            var r = 72 + (i % 2 == 0 ? -10 : 12);
            float lx = cx + MathF.Cos(a) * r, ly = cy + MathF.Sin(a) * r;
            Shade.Piece(c, S.Ellipse(lx, ly, 18, 8, a + 1.2f), i % 3 == 0 ? Pine.Lighten(0.15f) : Pine, 2.5f, 5);
        }
        // Each cluster is three berries 7 apart with the middle one raised by 6. The cluster at
        // 1.4 lands near (122, 181), behind the bow painted afterwards.
        foreach (var a in new[] { 0.3f, 1.4f, 2.6f, 3.7f, 4.6f, 5.5f })
            for (var k = 0; k < 3; k++)
                Shade.Ball(c, cx + MathF.Cos(a) * 72 + (k - 1) * 7, cy + MathF.Sin(a) * 72 + (k == 1 ? -6 : 0), 5, Palette.Red, 2, 0);
        var bowL = S.Polygon(110, 178, 70, 160, 70, 196).Grow(5);
        var bowR = S.Polygon(110, 178, 150, 160, 150, 196).Grow(5);
        var tails = S.Union(S.Polygon(106, 182, 90, 214, 100, 216, 112, 186), S.Polygon(114, 182, 130, 214, 120, 216, 108, 186)).Grow(2);
        Shade.Piece(c, tails, Palette.Red.Darken(0.1f), 3.5f, 4);
        Shade.Piece(c, bowL.Or(bowR), Palette.Red, 3.5f, 8);
        Shade.Ball(c, 110, 178, 9, Palette.Red.Lighten(0.1f), 3, 0);
    }

    private static void Ornament(Canvas c)
    {
        const float cx = 70, cy = 100;
        // Ribbon and cap come before the ball, whose outline starts at y = 40 and so covers the
        // lower part of the cap.
        c.Fill(S.Line(3, 70, 0, 70, 40), Palette.Gold);
        Shade.Piece(c, S.RoundRect(56, 30, 28, 18, 4), Palette.Gold, 3, 4);
        c.Fill(S.Circle(cx, cy, 56).Grow(4), Palette.Ink);
        // The gold stripe is 18 tall and tilted by 0.15. At the ball's edge it has shifted by 56 *
        // 0.15 = 8.4, less than its half height of 9, so it hides the level line where the two
        // pinks meet. A steeper tilt would expose that line.
        Paint bands = (x, y) => MathF.Abs(y - cy - (x - cx) * 0.15f) < 9 ? Palette.Gold : (y < cy ? Rgba.Hex("#d83a6a") : Rgba.Hex("#b82a5a"));
        c.Fill(S.Circle(cx, cy, 56), Shade.Sphere(cx, cy, 56, bands, 0.5f, 0.8f));
        // The same 0.15 slope keeps the stars on the stripe's centre line; the last one sits at
        // (110, 106).
        for (var i = -2; i <= 2; i++) c.Fill(S.Star(cx + i * 20, cy + (i * 20) * 0.15f, 5, 2, 4), Rgba.White, BlendMode.Normal, 0.85f);
    }
}
