/*
 * Computes the portal pixel by pixel as a four-armed spiral that is brightest around a ring, then
 * lays a glow, a solid ring, highlight arcs and twinkles on top. LevelArt.Draw calls Draw here,
 * and the particle in turn comes from LevelArt.Spark.
 */
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>The end-of-level portal: a swirling glowing ring, and its spark particle.</summary>
public static class PortalArt
{
    /// <summary>
    /// Indexed by brightness from 0 to 1. Alpha climbs along with the colour, so dim parts of the
    /// swirl fade out instead of turning dark.
    /// </summary>
    private static readonly Gradient Swirl = new(
        (0f, Rgba.Hex("#1b1050", 0)),
        (0.35f, Rgba.Hex("#3a5cff", 0.6f)),
        (0.65f, Rgba.Hex("#39e0ff", 0.9f)),
        (1f, Rgba.Hex("#f0ffff", 1)));

    public static void Draw(SpriteSet set)
    {
        set.Add("Sprites/Level/portal", Portal(), "end-of-level portal: glowing swirling ring (spin it)");
        set.Add("Sprites/Level/portal_particle", LevelArt.Spark(16, Rgba.Hex("#8ff4ff")), "portal spark particle");
    }

    private static Canvas Portal()
    {
        var c = new Canvas(220, 220);
        const float cx = 110, cy = 110, ring = 78;
        c.FillAll((x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            if (r > 108) return Rgba.Transparent;
            var theta = MathF.Atan2(dy, dx);
            // Shifting the angle by the logarithm of the radius bends the arms into a spiral; at r
            // = 78 the shift is zero. The floor of 2 keeps the logarithm finite at the centre.
            var phi = theta - 1.8f * MathF.Log(MathF.Max(r, 2) / ring);
            var arms = 0.5f + 0.5f * MathF.Cos(4 * phi + Noise.Fbm(r * 0.06f, phi * 2, 3, 3) * 2.5f);
            var band = MathF.Exp(-MathF.Pow((r - ring) / 20f, 2));
            var inside = r < ring ? 0.35f * MathF.Pow(r / ring, 2) : 0;
            var v = Math.Clamp(band * (0.45f + 0.7f * arms) + inside * arms, 0, 1);
            var col = Swirl.Sample(v);
            // The middle is a deep, faintly swirling well.
            var well = r < ring - 14 ? Math.Clamp((ring - 14 - r) / 20, 0, 1) : 0;
            // The well is 0 from r = 64 outwards, 0.5 at 54 and 1 from 44 inwards. A fully bright
            // arm cuts its cover to 70%, so the swirl still shows.
            return Rgba.Lerp(col, Rgba.Hex("#120a3a", 0.85f), well * (1 - arms * 0.3f));
        });
        c.Glow(S.Ring(cx, cy, ring, 6), Rgba.Hex("#5fd0ff"), 16, BlendMode.Add, 0.35f);
        c.Fill(S.Ring(cx, cy, ring, 5), Rgba.Hex("#e8ffff"), BlendMode.Normal, 0.9f);
        c.Fill(S.Arc(cx, cy, ring + 9, 3.6f, 4.6f, 3), Rgba.White, BlendMode.Add, 0.7f);
        c.Fill(S.Arc(cx, cy, ring - 10, 0.4f, 1.2f, 2.5f), Rgba.White, BlendMode.Add, 0.5f);
        Sparkle.Twinkle(c, cx + 62, cy - 60, 9, Rgba.Hex("#bff8ff"));
        Sparkle.Twinkle(c, cx - 70, cy + 52, 7, Rgba.Hex("#bff8ff"), 0.8f);
        return c;
    }
}
