/*
 * Draws the engine's test sprites and registers them under Sprites/Sample. The three orbs differ
 * only in hue and share Orb. The crate stacks a frame, a sunken panel, a diagonal brace and nails,
 * with Grain as its wood paint, and the button is delegated to ButtonPainter.
 */
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>Engine test sprites: three clearly-hued orbs, a crate and a nine-slice button.</summary>
public static class SampleArt
{
    public static void Draw(SpriteSet set)
    {
        set.Add("Sprites/Sample/orb_red", Orb(Rgba.Hex("#e51f1f")), "shaded red sphere (centre stays clearly red for screenshot tests)");
        set.Add("Sprites/Sample/orb_green", Orb(Rgba.Hex("#1fc42e")), "shaded green sphere (centre stays clearly green)");
        set.Add("Sprites/Sample/orb_blue", Orb(Rgba.Hex("#2050f0")), "shaded blue sphere (centre stays clearly blue)");
        set.Add("Sprites/Sample/crate", Crate(), "wooden crate");
        set.Add("Sprites/Sample/button", Button(), "rounded test button", slice: Slice.All(32));
    }

    private static Canvas Orb(Rgba hue)
    {
        var c = new Canvas(64, 64);
        var s = S.Circle(32, 32, 28);
        Shade.Outline(c, s, 2.5f, Palette.InkFor(hue));
        // Keep the sphere bright and saturated in the middle: little ambient loss, no rim tint there.
        c.Fill(s, Shade.Sphere(32, 32, 28, Paints.Solid(hue), ambient: 0.7f, specular: 0.5f));
        Shade.Glint(c, 22, 19, 5, 0.8f);
        return c;
    }

    private static Canvas Crate()
    {
        var c = new Canvas(64, 64);
        var wood = Rgba.Hex("#c98a4b");
        var body = S.RoundRect(6, 6, 52, 52, 5);
        var ink = Palette.InkFor(wood);
        Shade.Outline(c, body, 2.5f, ink);
        c.Fill(body, Shade.Pillow(body, Grain(wood), 6, 0.5f));
        var inner = S.RoundRect(14, 14, 36, 36, 2);
        // The negative strength reverses the shading used on the frame, so the panel looks
        // recessed.
        c.Fill(inner, Shade.Pillow(inner, Grain(wood.Darken(0.25f)), 4, -0.4f));
        var brace = S.Line(7, 15, 49, 49, 15);
        // Painted after the panel and with its own ink border, so the brace lies across the
        // opening.
        c.Fill(brace.Grow(1.5f), ink);
        c.Fill(brace, Shade.Pillow(brace, Grain(wood.Lighten(0.08f)), 3, 0.5f));
        foreach (var (x, y) in new[] { (11f, 11f), (53f, 11f), (11f, 53f), (53f, 53f) })
        {
            c.Fill(S.Circle(x, y, 2.6f), ink);
            c.Fill(S.Circle(x - 0.4f, y - 0.4f, 1.6f), Rgba.Hex("#e8d9b8"));
        }
        return c;
    }

    /// <summary>
    /// Noise varies 7.5 times faster down than across (0.6 against 0.08), which stretches it into
    /// horizontal grain. The seed is fixed, so frame, panel and brace share one pattern and differ
    /// in tone.
    /// </summary>
    private static Paint Grain(Rgba wood) => (x, y) =>
    {
        var n = Noise.Fbm(x * 0.08f, y * 0.6f, 7, 3);
        return wood.Darken((n - 0.5f) * 0.35f + 0.05f);
    };

    private static Canvas Button()
    {
        var c = new Canvas(96, 96);
        ButtonPainter.Paint(c, S.RoundRect(6, 4, 84, 84, 26), Rgba.Hex("#5aa7ff"), 3);
        return c;
    }
}
