/*
 * Paints the UI icons and registers them as Sprites/UI/icon_ plus a name. Draw lists them in one
 * place, simple ones as lambdas and the rest as methods; the private Add supplies a fresh canvas,
 * runs the painter on it and stores the result. Shapes joined before IconPainter.Glyph are painted
 * as one glyph, while separate calls stack parts in order. GiftBox is public and takes its
 * position, size and colours from the caller.
 */
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Ui;

/// <summary>The 96x96 UI icons: white glyphs for controls, coloured ones for rewards and states.</summary>
public static class IconArt
{
    private const int N = 96;
    /// <summary>
    /// Centre of the canvas, half of N. Many shapes use literal coordinates for a 96 px canvas, so
    /// changing N alone would not scale them.
    /// </summary>
    private const float C = 48;

    public static void Draw(SpriteSet set)
    {
        Add(set, "pause", "pause", c => IconPainter.Glyph(c, S.Union(S.RoundRect(24, 20, 17, 56, 5), S.RoundRect(55, 20, 17, 56, 5))));
        Add(set, "play", "play / resume", c => IconPainter.Glyph(c, S.Polygon(32, 22, 74, 48, 32, 74).Grow(5)));
        Add(set, "retry", "retry the level", Retry);
        Add(set, "home", "back to the cabin", Home);
        Add(set, "next", "next level", c => IconPainter.Glyph(c, Arrow(false)));
        Add(set, "back", "back", c => IconPainter.Glyph(c, Arrow(true)));
        Add(set, "music_on", "music on", c => IconPainter.Glyph(c, Note()));
        Add(set, "music_off", "music off", c =>
        {
            IconPainter.Glyph(c, Note(), Rgba.Hex("#b8c0d6"));
            IconPainter.Glyph(c, S.Capsule(22, 22, 74, 74, 5), Rgba.Hex("#ff5a4f"), 4);
        });
        Add(set, "star", "star (also the star-balance counter icon)", c => StarArt.Draw(c, C, C + 1, 42, Palette.Gold));
        Add(set, "lock", "locked", Lock);
        Add(set, "video", "watch a rewarded video", Video);
        Add(set, "x2", "double reward", X2);
        Add(set, "shop", "shop", Shop);
        Add(set, "gift", "daily gift", c => GiftBox(c, C, 52, 32, Rgba.Hex("#ff5a6e"), Palette.Gold));
        Add(set, "calendar", "daily items calendar", Calendar);
        Add(set, "close", "close", c => IconPainter.Glyph(c, S.Union(S.Capsule(28, 28, 68, 68, 8), S.Capsule(68, 28, 28, 68, 8))));
        Add(set, "check", "received / done", c => IconPainter.Glyph(c, S.Line(15, 22, 50, 42, 68, 74, 28), Rgba.Hex("#4cd964")));
        Add(set, "privacy", "privacy policy", Privacy);
        Add(set, "settings", "settings (a gear)", c => IconPainter.Glyph(c, Gear()));
        Add(set, "assist", "steering assist on (a slowed clock)", Assist);
    }

    private static void Add(SpriteSet set, string name, string what, Action<Canvas> draw)
    {
        var c = new Canvas(N, N);
        draw(c);
        set.Add($"Sprites/UI/icon_{name}", c, $"icon: {what}");
    }

    private static IShape Arrow(bool left)
    {
        var a = S.Union(S.RoundRect(20, 39, 44, 18, 5), S.Polygon(50, 20, 80, 48, 50, 76).Grow(4));
        // A half turn equals a mirror image here because the arrow is symmetric about y 48. It
        // happens before Glyph paints, so the shading is not turned with it.
        return left ? a.Rotate(MathF.PI, C, C) : a;
    }

    private static void Retry(Canvas c)
    {
        // Sweeps from about -17 to 279 degrees, clockwise with y pointing down, leaving a gap at
        // the upper right. The arrowhead's base sits at the end near the top, about (52, 26).
        var arc = S.Arc(C, C + 2, 24, -0.3f, MathF.PI * 1.55f, 13);
        var head = S.Polygon(50, 8, 76, 24, 52, 38).Grow(2);
        IconPainter.Glyph(c, arc.Or(head.Rotate(0.25f, 60, 24)));
    }

    private static void Home(Canvas c)
    {
        var roof = S.Polygon(C, 14, 84, 46, 12, 46).Grow(3);
        // The doorway reaches y 82, level with the foot of the wall (80 + 2), so it is open at the
        // bottom.
        var body = S.Rect(24, 40, 48, 40).Grow(2).Minus(S.RoundRect(41, 56, 14, 26, 4));
        IconPainter.Glyph(c, roof.Or(body, S.Rect(62, 18, 10, 22)));
    }

    private static IShape Note()
    {
        var heads = S.Union(S.Ellipse(30, 70, 12, 9, -0.4f), S.Ellipse(66, 62, 12, 9, -0.4f));
        var stems = S.Union(S.Rect(37, 22, 7, 48), S.Rect(73, 14, 7, 48));
        var beam = S.Polygon(37, 22, 80, 12, 80, 26, 37, 36);
        return S.Union(heads, stems, beam);
    }

    private static IShape Gear()
    {
        var teeth = new IShape[8];
        // Before rotation a tooth runs from y 10 to 32 while the disc's top is at y 21, so half
        // its length is buried and no gap shows. Eight steps of 45 degrees complete the circle.
        for (var i = 0; i < teeth.Length; i++) teeth[i] = S.RoundRect(C - 8, 10, 16, 22, 4).Rotate(MathF.Tau * i / teeth.Length, C, C);
        return S.Circle(C, C, 27).Or(teeth).Minus(S.Circle(C, C, 11));
    }

    private static void Assist(Canvas c)
    {
        // The clock is centred at y 52, four pixels low, which leaves room for the button at y 8.
        // The hands start from the same point and must move with it.
        IconPainter.Glyph(c, S.Ring(C, C + 4, 34, 9), Rgba.Hex("#7fd4ff"));
        var hands = S.Union(S.Capsule(C, C + 4, C, C - 20, 4), S.Capsule(C, C + 4, C + 16, C + 12, 4));
        c.Fill(hands, Palette.Ink);
        c.Fill(S.Capsule(C - 10, 8, C + 10, 8, 5), Palette.Ink);
    }

    private static void Lock(Canvas c)
    {
        // The legs continue the arc's ends at x 26 to 36 and 60 to 70, down to y 52. The body is
        // painted afterwards from y 44 and covers their feet.
        var shackle = S.Arc(C, 42, 17, MathF.PI, MathF.Tau, 10).Or(S.Rect(26, 40, 10, 12), S.Rect(60, 40, 10, 12));
        IconPainter.Glyph(c, shackle, Palette.Steel);
        var body = S.RoundRect(20, 44, 56, 42, 10);
        IconPainter.Glyph(c, body, Palette.Gold);
        c.Fill(S.Circle(C, 60, 6).Or(S.Polygon(44, 62, 52, 62, 54, 76, 42, 76)), Palette.Ink);
    }

    private static void Video(Canvas c)
    {
        var screen = S.RoundRect(12, 22, 72, 54, 12);
        IconPainter.Glyph(c, screen.Or(S.Capsule(36, 8, 46, 22, 3), S.Capsule(60, 8, 50, 22, 3)), Rgba.Hex("#8b5cf6"));
        c.Fill(S.RoundRect(19, 29, 58, 40, 7), Rgba.Hex("#2a1f50"));
        var play = S.Polygon(41, 37, 60, 49, 41, 61).Grow(3);
        c.Fill(play, Paints.Vertical(36, 62, Rgba.White, Rgba.Hex("#ffe08a")));
        Shade.Glint(c, 26, 34, 3, 0.6f);
    }

    private static void X2(Canvas c)
    {
        var x = S.Union(S.Capsule(14, 40, 34, 64, 6), S.Capsule(34, 40, 14, 64, 6));
        // Only a centre line: the curve ends at (50, 74), the base runs on to x 84, and ToStroke
        // turns it into a shape that can be joined with the x.
        var two = new PathBuilder().MoveTo(48, 34).CubicTo(50, 18, 82, 16, 82, 34).CubicTo(82, 48, 58, 56, 50, 74).LineTo(84, 74).ToStroke(12);
        IconPainter.Glyph(c, x.Or(two), Palette.Gold);
    }

    private static void Shop(Canvas c)
    {
        // Both ends of the handle are at y 34, and the bag, painted later from y 33, hides them.
        var handle = S.Arc(C, 34, 15, MathF.PI, MathF.Tau, 7);
        IconPainter.Glyph(c, handle, Palette.Steel);
        var bag = S.Polygon(18, 36, 78, 36, 84, 84, 12, 84).Grow(3);
        IconPainter.Glyph(c, bag, Rgba.Hex("#ff7eb6"));
        StarArt.Draw(c, C, 62, 17, Palette.Gold, 0.7f);
    }

    /// <summary>
    /// Proportions scale with r, but corner radii, outlines and shadow are fixed in pixels, so they
    /// weigh more as r shrinks. With cy 52 and r 32 the lid covers y 34.4 to 50.4 and the body
    /// starts at 50.4, so the two meet exactly.
    /// </summary>
    public static void GiftBox(Canvas c, float cx, float cy, float r, Rgba box, Rgba ribbon)
    {
        var lid = S.RoundRect(cx - r, cy - r * 0.55f, r * 2, r * 0.5f, 4);
        var body = S.RoundRect(cx - r * 0.85f, cy - r * 0.05f, r * 1.7f, r * 1.15f, 4);
        var bow = S.Union(S.Ellipse(cx - r * 0.38f, cy - r * 0.78f, r * 0.38f, r * 0.24f, 0.5f), S.Ellipse(cx + r * 0.38f, cy - r * 0.78f, r * 0.38f, r * 0.24f, -0.5f));
        Shade.DropShadow(c, body.Or(lid, bow).Grow(IconPainter.Outline), 4, 4, 0.35f);
        c.Fill(body.Or(lid, bow).Grow(IconPainter.Outline), Palette.Ink);
        IconPainter.Part(c, bow, ribbon, 3);
        c.Fill(S.Circle(cx, cy - r * 0.62f, r * 0.14f).Grow(3), Palette.Ink);
        IconPainter.Part(c, body, box.Darken(0.12f), 3);
        IconPainter.Part(c, lid, box, 3);
        // Runs from the lid's top (-0.55 r) to the body's foot (1.1 r), so a change to either
        // height has to be repeated here.
        var band = S.Rect(cx - r * 0.17f, cy - r * 0.55f, r * 0.34f, r * 1.65f);
        c.Fill(band.And(body.Or(lid)), Paints.Vertical(cy - r, cy + r, ribbon.Lighten(0.3f), ribbon, ribbon.Darken(0.2f)));
        c.Fill(S.Circle(cx, cy - r * 0.62f, r * 0.14f), ribbon);
    }

    private static void Calendar(Canvas c)
    {
        var page = S.RoundRect(14, 18, 68, 66, 10);
        IconPainter.Glyph(c, page);
        var top = page.And(S.Rect(0, 0, 96, 38));
        c.Fill(top, Paints.Vertical(18, 38, Rgba.Hex("#ff7a6e"), Rgba.Hex("#e8413c")));
        c.Fill(S.Rect(14, 37, 68, 3), Palette.Ink);
        foreach (var x in new[] { 32f, 64f })
        {
            c.Fill(S.Capsule(x, 10, x, 26, 6), Palette.Ink);
            c.Fill(S.Capsule(x, 12, x, 24, 3), Palette.Steel);
        }
        for (var i = 0; i < 7; i++)
        {
            // Four cells to a row, by remainder and integer division: i = 6 gives column 2, row 1,
            // so the gold cell is centred at (56, 65).
            float x = 26 + i % 4 * 15, y = 50 + i / 4 * 15;
            c.Fill(S.RoundRect(x - 5, y - 5, 10, 10, 2), i == 6 ? Palette.Gold : Rgba.Hex("#b9c2dc"));
        }
    }

    private static void Privacy(Canvas c)
    {
        // The outline mirrors about x 48: a point at x pairs with one at 96 - x, such as 82 and
        // 14, so move both together.
        var shield = new PathBuilder().MoveTo(C, 10).QuadTo(66, 20, 82, 20).QuadTo(84, 66, C, 88).QuadTo(12, 66, 14, 20).QuadTo(30, 20, C, 10).ToShape();
        IconPainter.Glyph(c, shield, Rgba.Hex("#4aa3ff"), 12);
        var hole = S.Circle(C, 42, 9).Or(S.Polygon(42, 44, 54, 44, 57, 68, 39, 68));
        c.Fill(hole.Grow(2), Rgba.White);
        c.Fill(hole, Palette.Ink);
    }
}
