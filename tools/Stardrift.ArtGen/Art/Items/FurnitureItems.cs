/*
 * Paints five larger cabin pieces, each by a private painter that All pairs with an id and a size.
 * A painter stacks outlined shapes from back to front, and later shapes hide the joints of earlier
 * ones. Globe computes its surface colour point by point, Aquarium calls Fish for each of its
 * fish, and Bookshelf fills its shelves from a seeded random generator. The wood and brass colours
 * are shared, so a change to either shows in several pieces.
 */
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Items;

/// <summary>Base collection, larger pieces: globe, telescope, aquarium, bookshelf and armchair.</summary>
public static class FurnitureItems
{
    /// <summary>
    /// Base tone for all five pieces, down to the armchair legs; painters darken or lighten it for
    /// depth.
    /// </summary>
    private static readonly Rgba Wood = Rgba.Hex("#b97a48");
    private static readonly Rgba Brass = Rgba.Hex("#e0b04a");

    public static IEnumerable<ItemDef> All =>
    [
        new("globe", 180, 230, "desk globe on a wooden stand", Globe),
        new("telescope", 240, 300, "brass telescope on a tripod", Telescope),
        new("aquarium", 300, 270, "fish tank on a little cabinet", Aquarium),
        new("bookshelf", 300, 380, "bookshelf full of colourful books", Bookshelf),
        new("armchair", 320, 280, "cosy armchair", Armchair),
    ];

    private static void Globe(Canvas c)
    {
        Shade.DropShadow(c, S.Ellipse(90, 222, 56, 7), 0, 6, 0.35f);
        Shade.Piece(c, S.Ellipse(90, 214, 52, 12), Wood.Darken(0.1f), 4, 8);
        Shade.Piece(c, S.Polygon(80, 200, 100, 200, 96, 168, 84, 168).Grow(2), Wood, 3.5f, 5);
        var meridian = S.Arc(90, 96, 76, MathF.PI * 0.5f, MathF.PI * 1.6f, 8).Rotate(0.35f, 90, 96);
        Shade.Piece(c, meridian, Brass, 3.5f, 4);
        c.Fill(S.Circle(90, 96, 66).Grow(4), Palette.Ink);
        // Colours the globe by treating a canvas point as a spot on the front of a unit sphere and
        // sampling noise at its longitude and latitude. Features therefore crowd together towards
        // the rim, as on a real ball.
        Paint map = (x, y) =>
        {
            float nx = (x - 90) / 66, ny = (y - 96) / 66;
            // Max keeps the root real for points outside the disc, and the clamp below does the
            // same for Asin.
            var nz = MathF.Sqrt(MathF.Max(0, 1 - nx * nx - ny * ny));
            float lon = MathF.Atan2(nx, nz) * 1.5f, lat = MathF.Asin(Math.Clamp(ny, -1, 1)) * 1.5f;
            var land = Noise.Fbm(lon + 4, lat + 4, 88, 4);
            // Noise above 0.52 is land, blending from green to sand and reaching full sand at
            // 0.72.
            return land > 0.52f ? Rgba.Lerp(Rgba.Hex("#8fd05a"), Rgba.Hex("#d8c070"), (land - 0.52f) * 5) : Rgba.Hex("#4aa8e8");
        };
        c.Fill(S.Circle(90, 96, 66), Shade.Sphere(90, 96, 66, map, 0.5f, 0.45f));
        // Uses the same 0.35 tilt as the meridian, so the knob sits at its upper end near (117,
        // 23). Change both angles together.
        Shade.Ball(c, 90 + MathF.Sin(0.35f) * 78, 96 - MathF.Cos(0.35f) * 78, 6, Brass, 3, 0);
    }

    private static void Telescope(Canvas c)
    {
        Shade.DropShadow(c, S.Ellipse(120, 292, 90, 7), 0, 6, 0.35f);
        // The two darker legs come first and the lighter one last, so it stands in front. They
        // meet at (124, 170), which the collar then covers.
        foreach (var (x, col) in new[] { (60f, Wood.Darken(0.15f)), (190f, Wood.Darken(0.15f)), (128f, Wood) })
            Shade.Piece(c, S.Cone(124, 170, x, 290, 6, 5), col, 3.5f, 4);
        Shade.Piece(c, S.RoundRect(110, 160, 28, 22, 6), Brass.Darken(0.2f), 3.5f, 5);
        // Tube, bands and eyepiece all turn by this angle about (124, 160). With y growing
        // downwards, a negative angle lifts the right end.
        var angle = -0.55f;
        var tube = S.Union(S.RoundRect(40, 140, 190, 36, 14), S.RoundRect(190, 132, 44, 52, 10)).Rotate(angle, 124, 160);
        Shade.Piece(c, tube, Paints.Vertical(60, 220, Brass.Lighten(0.35f), Brass, Brass.Darken(0.35f)), 4, 10);
        foreach (var x in new[] { 90f, 170f })
            c.Fill(S.Rect(x, 138, 8, 40).Rotate(angle, 124, 160).And(tube), Rgba.Hex("#a8742a"));
        var eye = S.RoundRect(14, 148, 32, 20, 6).Rotate(angle, 124, 160);
        Shade.Piece(c, eye, Rgba.Hex("#5a4a6a"), 3.5f, 4);
        // The lens centre is worked out by hand: the tube ends at x = 234 before rotation, 110
        // from the pivot, which lands near (218, 102). A change to tube length or pivot must be
        // repeated here.
        var lensX = 124 + MathF.Cos(angle) * 110;
        var lensY = 160 + MathF.Sin(angle) * 110;
        c.Fill(S.Ellipse(lensX, lensY, 10, 24, angle).Grow(3), Palette.Ink);
        c.Fill(S.Ellipse(lensX, lensY, 10, 24, angle), Paints.Radial(lensX - 3, lensY - 8, 26, Rgba.Hex("#dff8ff"), Rgba.Hex("#4a9ae0")));
    }

    private static void Aquarium(Canvas c)
    {
        Shade.DropShadow(c, S.Ellipse(150, 264, 150, 7), 0, 6, 0.35f);
        var cabinet = S.RoundRect(16, 192, 268, 72, 8);
        Shade.Piece(c, cabinet, Wood, 4, 10);
        foreach (var x in new[] { 34f, 156f })
        {
            c.Fill(S.RoundRect(x, 204, 110, 48, 6), Wood.Darken(0.18f));
            Shade.Ball(c, x + 55, 228, 5, Brass, 2, 0);
        }
        var tank = S.RoundRect(20, 24, 260, 168, 12);
        c.Fill(tank.Grow(4), Palette.Ink);
        c.Fill(tank, Paints.Vertical(24, 192, Rgba.Hex("#a8ecff"), Rgba.Hex("#3ab0e0"), Rgba.Hex("#1f78b8")));
        // The sand surface waves between y = 165 and 175, and the intersection keeps it inside the
        // rounded tank.
        var sand = tank.And(Landscape.Ground(c, x => 170 - MathF.Sin(x / 30) * 5));
        c.Fill(sand, Paints.Vertical(160, 192, Rgba.Hex("#ffe6a8"), Rgba.Hex("#e0b870")));
        foreach (var (x, h, col) in new[] { (56f, 90f, "#3fae5a"), (74f, 60f, "#58c86a"), (236f, 100f, "#3fae5a"), (252f, 70f, "#2f9a50") })
        {
            // Each plant is rooted at y = 176, just below the lowest sand surface, so no stem
            // starts in open water. The control points swing left and then right to give an S
            // bend.
            var weed = new PathBuilder().MoveTo(x, 176).CubicTo(x - 14, 176 - h * 0.4f, x + 14, 176 - h * 0.7f, x - 4, 176 - h).ToStroke(9, 3);
            c.Fill(weed, Rgba.Hex(col));
        }
        Fish(c, 128, 90, 1, Rgba.Hex("#ff8a2a"));
        Fish(c, 196, 128, -1, Rgba.Hex("#ffd23a"));
        Fish(c, 100, 140, -1, Rgba.Hex("#ff6ab0"), 0.7f);
        foreach (var (x, y, r) in new[] { (160f, 60f, 5f), (166f, 44f, 3.5f), (158f, 34f, 2.5f), (90f, 70f, 4f) })
        {
            c.Fill(S.Ring(x, y, r, 1.6f), Rgba.White, BlendMode.Normal, 0.85f);
            c.Fill(S.Circle(x - r * 0.3f, y - r * 0.3f, r * 0.3f), Rgba.White, BlendMode.Normal, 0.85f);
        }
        c.Fill(S.Polygon(40, 30, 80, 30, 40, 120).And(tank), Rgba.White, BlendMode.Normal, 0.25f);
        Shade.Piece(c, S.RoundRect(12, 12, 276, 18, 6), Rgba.Hex("#5a6a90"), 4, 5);
    }

    /// <summary>
    /// dir must be 1 (facing right) or -1 (facing left), as it mirrors the horizontal offsets. At x
    /// = 128 with dir 1 the tail runs back to 92 and the white of the eye sits at 138. The tail
    /// goes first so the body covers their joint, and s scales the outlines too.
    /// </summary>
    private static void Fish(Canvas c, float x, float y, int dir, Rgba color, float s = 1)
    {
        var body = S.Ellipse(x, y, 22 * s, 14 * s);
        var tail = S.Polygon(x - dir * 16 * s, y, x - dir * 36 * s, y - 14 * s, x - dir * 36 * s, y + 14 * s).Grow(2 * s);
        Shade.Piece(c, tail, color.Darken(0.1f), 3 * s, 5 * s);
        Shade.Piece(c, body, color, 3 * s, 8 * s);
        c.Fill(S.Circle(x + dir * 10 * s, y - 3 * s, 4 * s), Rgba.White);
        c.Fill(S.Circle(x + dir * 11 * s, y - 3 * s, 2.2f * s), Palette.Ink);
    }

    private static void Bookshelf(Canvas c)
    {
        Shade.DropShadow(c, S.Ellipse(150, 374, 150, 7), 0, 6, 0.35f);
        var frame = S.RoundRect(14, 14, 272, 358, 10);
        Shade.Piece(c, frame, Wood, 4, 10);
        // One seeded generator serves all shelves, so the books repeat on each run, but a change
        // to an upper shelf also alters those below.
        var rng = new Rng(12);
        var colors = new[] { "#e8413c", "#3f8ff0", "#4cc46a", "#ffc53d", "#8b5cf6", "#ff7eb6", "#35c7c0", "#ff9a2e" };
        for (var shelf = 0; shelf < 3; shelf++)
        {
            float top = 30 + shelf * 112, bottom = top + 96;
            c.Fill(S.Rect(28, top, 244, 96), Wood.Darken(0.45f));
            c.FillSoft(S.Rect(28, top - 10, 244, 20), Palette.Shadow, 8, BlendMode.Normal, 0.4f);
            var x = 34f;
            while (x < 250)
            {
                var w = rng.Range(16, 26);
                var h = rng.Range(60, 88);
                // A book that would pass x = 266 ends the shelf: at x = 245 a width of 24 gives
                // 269. Its width and height have already been drawn from the generator.
                if (x + w > 266) break;
                var col = Rgba.Hex(colors[rng.Int(0, colors.Length)]);
                // Only books past x = 200 on the middle shelf lean. They pivot on the bottom right
                // corner, and the top of an 80 tall book swings about 16 to the right, hence the
                // extra 14 of spacing below.
                var lean = shelf == 1 && x > 200 ? 0.2f : 0;
                var book = S.RoundRect(x, bottom - h, w, h, 3).Rotate(lean, x + w, bottom);
                Shade.Piece(c, book, col, 2.5f, 5);
                // The label band takes the same lean and pivot as the book, or it would slide off
                // the spine.
                c.Fill(S.Rect(x + 2, bottom - h + 12, w - 4, 5).Rotate(lean, x + w, bottom), Rgba.Hex("#fff2d6"), BlendMode.Normal, 0.7f);
                x += w + 3 + (lean > 0 ? 14 : 0);
            }
            Shade.Piece(c, S.Rect(22, bottom, 256, 12), Wood.Lighten(0.1f), 3, 4);
        }
    }

    private static void Armchair(Canvas c)
    {
        var fabric = Rgba.Hex("#e86a5a");
        Shade.DropShadow(c, S.Ellipse(160, 272, 150, 8), 0, 6, 0.35f);
        foreach (var x in new[] { 60f, 252f }) Shade.Piece(c, S.RoundRect(x, 240, 14, 32, 4), Wood.Darken(0.3f), 3, 3);
        var back = S.RoundRect(56, 20, 208, 190, 60);
        Shade.Piece(c, back, fabric.Darken(0.08f), 4, 40);
        foreach (var (x, y) in new[] { (120f, 80f), (200f, 80f), (160f, 120f) })
        {
            c.Fill(S.Circle(x, y, 4), fabric.Darken(0.45f));
            c.Fill(S.Circle(x - 1, y - 1, 2), fabric.Lighten(0.3f));
        }
        var seat = S.RoundRect(64, 166, 192, 70, 26);
        Shade.Piece(c, seat, fabric, 4, 24);
        Shade.Piece(c, S.RoundRect(44, 190, 232, 62, 20), fabric.Darken(0.18f), 4, 16);
        // The arms come last and overlap each end of the seat by 6 units, hiding its rounded
        // corners.
        foreach (var x in new[] { 14f, 250f })
            Shade.Piece(c, S.RoundRect(x, 110, 56, 142, 28), fabric.Darken(0.02f), 4, 24);
        c.Fill(S.Ellipse(160, 60, 70, 14), Rgba.White, BlendMode.Normal, 0.15f);
    }
}
