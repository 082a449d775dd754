/*
 * Registers the player's ship sprites: two skins rendered by ShipPainter at a quarter of its
 * design size, four engine flame frames and the magnet aura. Flame works at four times the final
 * size and shrinks the result. MagnetAura computes a radial field, then draws lines, a rim and a
 * magnet glyph over it.
 */
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>The player's ship skins, the pirate engine flame frames and the magnet aura.</summary>
public static class ShipArt
{
    public static void Draw(SpriteSet set)
    {
        // The nozzle position follows from ShipPainter's geometry: its rectangle starts at x 62
        // and is centred on y 206, and a quarter of that is (15.5, 51.5). Moving the nozzle there
        // means updating these descriptions.
        set.Add("Sprites/Ship/ship", ShipPainter.Render(ShipPainter.Default, 160, 90), "player ship, default skin, nose pointing right; engine nozzle at (16, 51) px");
        set.Add("Sprites/Ship/ship_pirate", ShipPainter.Render(ShipPainter.PirateSkin, 160, 90), "player ship, pirate skin (dark hull, skull flag, red accents); engine nozzle at (16, 51) px, where the flame pivot goes");
        for (var i = 0; i < 4; i++)
            set.Add($"Sprites/Ship/ship_pirate_flame_{i}", Flame(i), $"engine flame frame {i} of 4; right edge attaches behind the ship's nozzle", pivot: (1f, 0.5f));
        set.Add("Sprites/Ship/magnet_aura", MagnetAura(), "translucent magnet field shown around the ship while the magnet is charged");
    }

    /// <summary>
    /// The frame indexes two four-entry tables, so it must be 0 to 3. Lengths and wobbles are in
    /// final pixels: frame 0 is 54 * 4 = 216 long, which puts its tip at x = 20.
    /// </summary>
    private static Canvas Flame(int frame)
    {
        var lengths = new[] { 54f, 46f, 57f, 49f };
        var wobble = new[] { -2f, 2.5f, 0.5f, -3f };
        var c = new Canvas(240, 160);
        float root = 236, cy = 80, len = lengths[frame] * 4, tipY = cy + wobble[frame] * 4;
        var layers = new (float R, string Color, float Soft)[] { (58, "#ff4a2a", 12), (44, "#ff9a2e", 5), (30, "#ffd84a", 4), (15, "#fff8dc", 3) };
        c.Glow(S.Cone(root - 60, cy, root - len * 0.6f, tipY, 50, 10), Rgba.Hex("#ff6a2a"), 30, BlendMode.Add, 0.4f);
        for (var i = 0; i < layers.Length; i++)
        {
            var (r, col, soft) = layers[i];
            var l = len * (1 - i * 0.16f);
            // The base centre sits r to the left of root, so the layers' round ends meet at one
            // right edge. Inner layers are shorter (84, 68 and 52% of the outer) and lean further
            // with the wobble.
            var flame = S.Cone(root - r, cy, root - l, tipY + wobble[frame] * i, r, 3).Rough(6, 0.03f, frame * 10 + i);
            c.FillSoft(flame, Rgba.Hex(col), soft);
        }
        return c.Resize(60, 40);
    }

    private static Canvas MagnetAura()
    {
        var c = new Canvas(200, 200);
        const float cx = 100, cy = 100;
        c.FillAll((x, y) =>
        {
            var r = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / 96f;
            if (r > 1) return Rgba.Transparent;
            // Opacity is 0 at the centre and at the rim and peaks near 0.25 at about 85% of the
            // radius, which leaves the ship visible inside.
            var a = MathF.Pow(r, 3) * (1 - MathF.Pow(r, 8)) * 0.55f;
            return Rgba.Lerp(Rgba.Hex("#ff8ac8"), Rgba.Hex("#ff3d6e"), r).WithA(a);
        });
        // Field lines looping between the poles of a horseshoe, above and below the ship.
        for (var i = 0; i < 3; i++)
        {
            var rad = 58 + i * 12;
            c.Fill(S.Arc(cx, cy, rad, MathF.PI * 1.12f, MathF.PI * 1.88f, 3 - i * 0.6f), Rgba.Hex("#ffd1ea"), BlendMode.Normal, 0.55f - i * 0.12f);
            c.Fill(S.Arc(cx, cy, rad, MathF.PI * 0.12f, MathF.PI * 0.88f, 3 - i * 0.6f), Rgba.Hex("#ffd1ea"), BlendMode.Normal, 0.55f - i * 0.12f);
        }
        c.Glow(S.Ring(cx, cy, 92, 1), Rgba.Hex("#ff9fd0"), 5, BlendMode.Normal, 0.5f);
        c.Fill(S.Ring(cx, cy, 92, 1.5f), Rgba.Hex("#ffe3f1"), BlendMode.Normal, 0.6f);
        // Drawn on its own canvas so that the finished magnet fades as a whole.
        var glyph = new Canvas(200, 200);
        MagnetShape.Draw(glyph, cx, 26, 11, 0, 2);
        c.Composite(glyph, 0, 0, 0.85f);
        foreach (var (x, y, r) in new[] { (28f, 70f, 6f), (168f, 128f, 5f), (150f, 40f, 4f), (50f, 160f, 4f) })
            Sparkle.Twinkle(c, x, y, r, Rgba.Hex("#ffd6ec"), 0.8f);
        return c;
    }
}
