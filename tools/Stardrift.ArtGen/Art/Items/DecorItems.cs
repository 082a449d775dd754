/*
 * Defines five cabin decorations and how each is painted. All lists them with id, size and
 * description, and ties each to a private method that draws onto the canvas it is handed. Those
 * methods use fixed coordinates within the listed size and paint from back to front, so a size in
 * the list and the numbers in its method must change together. They keep no state, and the one
 * random pattern has a fixed seed, so drawing an item again repeats it.
 */
using System.Numerics;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Items;

/// <summary>Base collection, smaller decorations: lamp, plant, rug, poster and clock.</summary>
public static class DecorItems
{
    /// <summary>
    /// Builds new definitions each time it is read. The id becomes the sprite's file name, and
    /// OnFloor: false marks an item as hanging on the wall.
    /// </summary>
    public static IEnumerable<ItemDef> All =>
    [
        new("lamp", 160, 360, "floor lamp with a warm glowing shade", Lamp),
        new("plant", 180, 260, "potted leafy plant", Plant),
        new("rug", 600, 140, "round woven rug", Rug),
        new("poster", 240, 320, "space poster of a rocket and a planet", Poster, OnFloor: false),
        new("clock", 180, 180, "round wall clock", Clock, OnFloor: false),
    ];

    private static void Lamp(Canvas c)
    {
        var brass = Rgba.Hex("#e0b04a");
        Shade.DropShadow(c, S.Ellipse(80, 350, 50, 8), 0, 6, 0.35f);
        // The wide halo goes down first, so the lamp's solid parts stay clear on top of it.
        c.FillSoft(S.Ellipse(80, 100, 90, 70), Rgba.Hex("#ffe3a0"), 40, BlendMode.Normal, 0.35f);
        Shade.Piece(c, S.Ellipse(80, 344, 44, 11), brass.Darken(0.2f), 4, 8);
        Shade.Piece(c, S.RoundRect(75, 120, 10, 222, 4), brass, 3.5f, 4);
        Shade.Piece(c, S.Circle(80, 236, 8), brass, 3.5f, 5);
        c.Glow(S.Ellipse(80, 150, 34, 8), Rgba.Hex("#fff0b0"), 16, BlendMode.Normal, 0.6f);
        // The bulb reaches y = 159 while the shade, painted later, ends at 148, so a strip of the
        // bulb stays visible below it.
        c.Fill(S.Circle(80, 146, 13), Rgba.Hex("#fff8d8"));
        var shade = S.Polygon(38, 40, 122, 40, 146, 142, 14, 142).Grow(6);
        Shade.Piece(c, shade, Paints.Linear(14, 0, 146, 0, Rgba.Hex("#ffe08a"), Rgba.Hex("#ffc24a"), Rgba.Hex("#f09a2a")), 4, 12);
        for (var i = 1; i < 6; i++)
        {
            var t = i / 6f;
            // Each rib runs from a point on the narrow top edge to one on the wider bottom edge,
            // so they fan out: the first goes from x = 46 to 36, the last from 102 to 124.
            // And(shade) trims their ends.
            c.Fill(S.Line(2, 38 + 84 * t - 6, 38, 14 + 132 * t, 142).And(shade), Rgba.Hex("#c8741a"), BlendMode.Normal, 0.35f);
        }
        // The red trims are plain bars cut by the shade grown by 1, which gives them slanted ends
        // that just cover its edge.
        c.Fill(S.Rect(8, 136, 144, 14).And(shade.Grow(1)), Rgba.Hex("#e8413c"));
        c.Fill(S.Rect(8, 34, 144, 10).And(shade.Grow(1)), Rgba.Hex("#e8413c"));
    }

    private static void Plant(Canvas c)
    {
        var leaf = Rgba.Hex("#45b35a");
        Shade.DropShadow(c, S.Ellipse(90, 252, 56, 8), 0, 6, 0.35f);
        // Angles are in radians with y pointing down, so negative ones point up and -1.57 is
        // straight up. List order is paint order: the darker leaves come first and end up behind.
        var leaves = new (float Angle, float Len, float Width, string Color)[]
        {
            (-2.5f, 100, 30, "#3a9a50"), (-0.6f, 100, 30, "#3a9a50"), (-2.0f, 120, 34, "#45b35a"), (-1.1f, 122, 34, "#45b35a"),
            (-1.57f, 130, 36, "#58c86a"), (-2.8f, 80, 26, "#58c86a"), (-0.3f, 80, 26, "#58c86a"),
        };
        foreach (var (a, len, w, col) in leaves)
        {
            float bx = 90, by = 160;
            // Leaves start at (90, 160) and the ellipse is centred halfway to the tip. For -1.57
            // and length 130 the tip is near (90, 30) and the centre near (90, 95).
            float tx = bx + MathF.Cos(a) * len, ty = by + MathF.Sin(a) * len;
            float mx = (bx + tx) / 2, my = (by + ty) / 2;
            var blade = S.Ellipse(mx, my, len / 2, w / 2, a);
            Shade.Piece(c, blade, Rgba.Hex(col), 3.5f, 10);
            // The vein starts 14 pixels from the base and stops 10 before the tip, which keeps it
            // inside the blade.
            c.Fill(S.Line(2.5f, bx + MathF.Cos(a) * 14, by + MathF.Sin(a) * 14, tx - MathF.Cos(a) * 10, ty - MathF.Sin(a) * 10), leaf.Darken(0.35f), BlendMode.Normal, 0.6f);
        }
        var pot = S.Polygon(46, 170, 134, 170, 122, 250, 58, 250).Grow(4);
        var terracotta = Rgba.Hex("#d9703a");
        // Painted after the leaves: the pot and its rim hide the point where they all meet.
        Shade.Piece(c, pot, terracotta, 4, 14);
        Shade.Piece(c, S.RoundRect(36, 156, 108, 26, 8), terracotta.Lighten(0.1f), 4, 8);
        c.Fill(S.Line(6, 62, 214, 90, 206, 118, 214).And(pot), Rgba.Hex("#fff0d8"), BlendMode.Normal, 0.6f);
    }

    private static void Rug(Canvas c)
    {
        const float cx = 300, cy = 70;
        // The fringe is drawn first, so the mat covers the inner ends of the threads.
        for (var i = -7; i <= 7; i++)
        {
            foreach (var side in new[] { -1, 1 })
            {
                var y = cy + i * 6.5f;
                // Half the width of the ellipse at this row, so the threads follow its curve: 280
                // at the middle row and about 174 at i = 7. Max guards the square root should a
                // row ever fall outside the height of 58.
                var edge = 280 * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow(i * 6.5f / 58, 2)));
                c.Fill(S.Capsule(cx + side * (edge - 4), y, cx + side * (edge + 14), y, 2.2f), Rgba.Hex("#f6e6c6"));
            }
        }
        var rings = new[] { "#7a4fb8", "#ff9a2e", "#fff2d6", "#e8413c", "#7a4fb8", "#ffc53d" };
        c.Fill(S.Ellipse(cx, cy, 284, 62), Palette.Ink);
        for (var i = 0; i < rings.Length; i++)
        {
            // Each ring is 16% of the full size smaller than the last, from 1 down to 0.2. They
            // are whole ellipses, so they must be painted from the largest to the smallest.
            var k = 1 - i * 0.16f;
            var e = S.Ellipse(cx, cy, 280 * k, 58 * k);
            // The lambda reads the loop variable i itself, so it relies on Fill sampling the
            // colours before it returns.
            c.Fill(e, (x, y) => Rgba.Hex(rings[i]).Darken(Noise.Value(x * 0.5f, y * 0.9f, 3) * 0.12f + (y - cy) / 58 * 0.12f));
            c.Fill(e.Edge(2), Palette.Ink, BlendMode.Normal, 0.25f);
        }
        // Light at the top and shade at the bottom tie the rings into one surface. Atop keeps the
        // wash to pixels that are already painted.
        c.Fill(S.Ellipse(cx, cy, 284, 62), Paints.Vertical(8, 132, Rgba.White.WithA(0.12f), Rgba.Transparent, Palette.Shadow.WithA(0.2f)), BlendMode.Atop);
    }

    private static void Poster(Canvas c)
    {
        Shade.DropShadow(c, S.Rect(14, 14, 212, 292), 5, 8, 0.35f);
        c.Fill(S.Rect(10, 10, 220, 300), Palette.Ink);
        var paper = S.Rect(16, 16, 208, 288);
        c.Fill(paper, Paints.Vertical(16, 304, Rgba.Hex("#2a1f6a"), Rgba.Hex("#6a3ab0"), Rgba.Hex("#ff8a6a")));
        // The fixed seed gives the same stars for the object and its icon.
        var rng = new Rng(7);
        for (var i = 0; i < 30; i++) c.Fill(S.Circle(rng.Range(20, 220), rng.Range(20, 200), rng.Range(0.8f, 2f)), Rgba.White, BlendMode.Normal, 0.8f);
        // The circle runs past the right and bottom edges of the paper, so it is cut to the sheet.
        var planet = S.Circle(150, 250, 90).And(paper);
        c.Fill(planet, Shade.Sphere(150, 250, 90, Paints.Solid(Rgba.Hex("#ffb84a")), 0.5f, 0.2f));
        // The ring is a large tilted ellipse minus a smaller one. Removing the part where it meets
        // the planet above y = 248 makes the far side pass behind, while the near side crosses in
        // front.
        c.Fill(S.Ellipse(150, 250, 130, 22, -0.25f).Minus(S.Ellipse(150, 250, 100, 14, -0.25f)).And(paper).Minus(S.Circle(150, 250, 90).And(S.Rect(0, 0, 300, 248))), Rgba.Hex("#ffe0a0"));
        // A little rocket climbing away from the planet.
        var body = S.Ellipse(92, 118, 18, 42, 0.5f);
        c.Fill(S.Line(8, 70, 162, 46, 210).And(paper), Rgba.Hex("#ffd060"), BlendMode.Normal, 0.8f);
        // The fins come before the body, which covers their inner edges.
        Shade.Piece(c, S.Polygon(74, 130, 60, 162, 84, 150).Or(S.Polygon(96, 150, 104, 178, 112, 140)), Palette.Red, 3, 6);
        Shade.Piece(c, body, Rgba.Hex("#f4f1ea"), 3, 10);
        c.Fill(S.Circle(96, 112, 8).Grow(2.5f), Palette.Ink);
        c.Fill(S.Circle(96, 112, 8), Paints.Radial(93, 109, 9, Rgba.Hex("#bff3ff"), Rgba.Hex("#3c8fd8")));
        c.Fill(S.RoundRect(30, 30, 120, 14, 7), Rgba.Hex("#fff2d6"), BlendMode.Normal, 0.9f);
        c.Fill(S.RoundRect(30, 52, 80, 9, 4.5f), Rgba.Hex("#fff2d6"), BlendMode.Normal, 0.6f);
        foreach (var (x, y) in new[] { (22f, 22f), (218f, 22f) })
            c.Fill(S.Rect(x - 14, y - 6, 28, 12).Rotate(x < 100 ? -0.6f : 0.6f, x, y), Rgba.Hex("#f0e6c0"), BlendMode.Normal, 0.85f);
    }

    private static void Clock(Canvas c)
    {
        const float cx = 90, cy = 90;
        Shade.DropShadow(c, S.Circle(cx, cy, 84), 5, 8, 0.35f);
        Shade.Piece(c, S.Circle(cx, cy, 80), Rgba.Hex("#b97a48"), 4, 14);
        c.Fill(S.Circle(cx, cy, 64).Grow(3), Palette.Ink);
        c.Fill(S.Circle(cx, cy, 64), Paints.Radial(cx - 16, cy - 20, 90, Rgba.Hex("#fffdf4"), Rgba.Hex("#f2e6cc")));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            // Every third mark is longer and thicker, starting 44 from the centre instead of 50.
            // Mark 0 points right, at three o'clock, so the long ones fall on 3, 6, 9 and 12.
            float r0 = i % 3 == 0 ? 44 : 50, r1 = 56;
            c.Fill(S.Capsule(cx + MathF.Cos(a) * r0, cy + MathF.Sin(a) * r0, cx + MathF.Cos(a) * r1, cy + MathF.Sin(a) * r1, i % 3 == 0 ? 3.5f : 2), Palette.Ink);
        }
        // Takes a clockwise turn from twelve o'clock, hence sine for x and minus cosine for y: 0
        // points up and 0.25 points right. It can be static because cx and cy are constants.
        static Vector2 Hand(float turns, float len) => new(cx + MathF.Sin(turns * MathF.Tau) * len, cy - MathF.Cos(turns * MathF.Tau) * len);
        // The hands show about ten past ten: 10.15 / 12 is 0.846 of a turn, and the minute hand
        // stands at 10 / 60, a sixth of a turn.
        var hour = Hand(10.15f / 12, 30);
        var minute = Hand(10f / 60 * 1, 44);
        c.Fill(S.Capsule(cx, cy, hour.X, hour.Y, 4.5f), Palette.Ink);
        c.Fill(S.Capsule(cx, cy, minute.X, minute.Y, 3.5f), Palette.Ink);
        var second = Hand(0.62f, 50);
        c.Fill(S.Capsule(cx, cy, second.X, second.Y, 1.5f), Palette.Red);
        // The hub goes over the hands to hide where they meet, and the reflection goes over
        // everything, as glass would.
        Shade.Ball(c, cx, cy, 6, Palette.Red, 2, 0);
        c.Fill(S.Ellipse(cx - 20, cy - 32, 28, 12, -0.5f), Rgba.White, BlendMode.Normal, 0.35f);
    }
}
