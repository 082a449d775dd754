/*
 * Draws interface backgrounds and registers them with the sprite set, which writes each one out as
 * it is added. Draw pairs every surface that gets stretched with slice borders, given as left,
 * top, right, bottom, and these depend on the coordinates used in the matching method: move a
 * corner or the tail and the borders may need to change too. The surfaces are layered shapes
 * painted back to front, while the ray burst is computed pixel by pixel and has no slice.
 */
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Ui;

/// <summary>Nine-slice surfaces: the dark panel, speech bubble, shop tabs and cards, calendar cells.</summary>
public static class PanelArt
{
    public static void Draw(SpriteSet set)
    {
        // The rounded corners end at 6 + 28 = 34, inside the 40 pixel border, so stretching the
        // middle does not distort them.
        set.Add("Sprites/UI/panel", Panel(), "dark translucent panel with a light rim", slice: Slice.All(40));
        set.Add("Sprites/UI/dialog", Panel(opaque: true), "the panel, opaque: a dialog's, which nothing behind shows through", slice: Slice.All(40));
        // The tail's path spans x 14 to 54 and y 96 to 136. The bottom-left corner slice covers x
        // 0 to 56 and y 80 to 144, so the tail keeps its shape when the bubble is stretched.
        set.Add("Sprites/UI/bubble", Bubble(), "speech bubble, tail at the bottom-left (keep the tail in the corner slice)", slice: new Slice(56, 40, 40, 64));
        set.Add("Sprites/UI/tab_on", Tab(true), "shop tab, selected", slice: new Slice(36, 36, 36, 16));
        set.Add("Sprites/UI/tab_off", Tab(false), "shop tab, not selected", slice: new Slice(36, 36, 36, 16));
        set.Add("Sprites/UI/card", Card(), "shop item card", slice: Slice.All(44));
        set.Add("Sprites/UI/gift_cell", GiftCell(), "daily items calendar day cell", slice: Slice.All(36));
        set.Add("Sprites/UI/daily_gift_glow", RayBurst(), "ray burst behind a ready gift (spin and pulse it)");
    }

    private static Canvas Panel(bool opaque = false)
    {
        var c = new Canvas(128, 128);
        var s = S.RoundRect(6, 6, 116, 116, 28);
        Shade.DropShadow(c, s, 4, 6, 0.35f);
        c.Fill(s, Paints.Vertical(6, 122, Rgba.Hex("#2e2660", opaque ? 1f : 0.9f), Rgba.Hex("#1c1640", opaque ? 1f : 0.92f)));
        c.Fill(s.Edge(4).Grow(-1), Paints.Vertical(6, 122, Rgba.Hex("#b9a8ff"), Rgba.Hex("#6a5ab8")));
        c.Fill(s.Grow(-6).Edge(2), Rgba.White, BlendMode.Normal, 0.12f);
        return c;
    }

    private static Canvas Bubble()
    {
        var c = new Canvas(160, 144);
        var body = S.RoundRect(8, 6, 144, 104, 34);
        var tail = new PathBuilder().MoveTo(26, 96).QuadTo(30, 122, 14, 136).QuadTo(44, 130, 54, 100).Close().ToShape();
        var s = body.Or(tail);
        Shade.DropShadow(c, s.Grow(4), 4, 5, 0.3f);
        c.Fill(s.Grow(4), Palette.Ink);
        c.Fill(s, Paints.Vertical(6, 136, Rgba.White, Rgba.Hex("#f4f1ff"), Rgba.Hex("#dcd6f4")));
        c.Fill(body.Grow(-6).And(S.Rect(0, 0, 160, 30)), Rgba.White, BlendMode.Normal, 0.6f);
        return c;
    }

    private static Canvas Tab(bool on)
    {
        var c = new Canvas(128, 96);
        var color = on ? Rgba.Hex("#ffb238") : Rgba.Hex("#6a5fa0");
        // The shape reaches y 116 on a canvas only 96 high, so its bottom edge is cut off and the
        // tab ends open, without an outline below.
        var s = S.RoundRect(6, 6, 116, 110, 28);
        var ink = Palette.InkFor(color);
        c.Fill(s.Grow(4), ink);
        c.Fill(s, Shade.Pillow(s, Paints.Vertical(6, 96, color.Lighten(0.3f), color, color.Darken(0.2f)), 8, 0.4f));
        if (on) c.Fill(s.Grow(-6).And(S.Rect(0, 0, 128, 40)), Rgba.White, BlendMode.Normal, 0.35f);
        return c;
    }

    private static Canvas Card()
    {
        var c = new Canvas(160, 200);
        var s = S.RoundRect(8, 6, 144, 182, 26);
        Shade.DropShadow(c, s.Grow(4), 5, 6, 0.35f);
        c.Fill(s.Grow(4), Palette.Ink);
        c.Fill(s, Shade.Pillow(s, Paints.Vertical(6, 188, Rgba.Hex("#fffaf0"), Rgba.Hex("#f1e6d6")), 10, 0.4f));
        var inner = S.RoundRect(20, 18, 120, 158, 16);
        c.Fill(inner, Paints.Vertical(18, 176, Rgba.Hex("#e4ecff"), Rgba.Hex("#cdd8f6")));
        c.Fill(inner.Edge(2), Rgba.Hex("#a9b6dc"));
        return c;
    }

    private static Canvas GiftCell()
    {
        var c = new Canvas(128, 128);
        var s = S.RoundRect(8, 6, 112, 112, 26);
        var col = Rgba.Hex("#7b68d8");
        // The outline is taken from the face and its lowered copy together, so one ink border
        // encloses both; the side and then the face are painted over it.
        c.Fill(s.Move(0, 6).Or(s).Grow(4), Palette.Ink);
        c.Fill(s.Move(0, 6), col.Darken(0.45f));
        c.Fill(s, Shade.Pillow(s, Paints.Vertical(6, 118, col.Lighten(0.25f), col, col.Darken(0.1f)), 10, 0.45f));
        c.Fill(s.Grow(-12), Rgba.Hex("#2a2060", 0.35f));
        return c;
    }

    private static Canvas RayBurst()
    {
        var c = new Canvas(256, 256);
        c.FillAll((x, y) =>
        {
            float dx = x - 128, dy = y - 128;
            var r = MathF.Sqrt(dx * dx + dy * dy) / 128;
            // Outside the circle 1 - r would be negative, and raising that to the power 1.4 gives
            // NaN, so these pixels must return early.
            if (r >= 1) return Rgba.Transparent;
            var a = MathF.Atan2(dy, dx);
            // Twelve whole waves fit in a full turn, which gives twelve rays and no seam where the
            // angle jumps from pi to -pi.
            var ray = MathF.Cos(a * 12);
            // The steep slope turns the wave into rays with narrow soft edges: full above a cosine
            // of 1/6, nothing below -1/6.
            var rays = Math.Clamp(ray * 3 + 0.5f, 0, 1);
            var fade = MathF.Pow(1 - r, 1.4f);
            var core = MathF.Exp(-r * r * 14);
            return Rgba.Lerp(Rgba.Hex("#ffe58a"), Rgba.Hex("#fffbe8"), core).WithA(Math.Clamp(rays * fade * 0.75f + core * 0.9f, 0, 1));
        });
        return c;
    }
}
