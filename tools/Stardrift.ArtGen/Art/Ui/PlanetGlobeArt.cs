/*
 * Paints each planet by mapping the pixels of a flat disc to longitude and latitude and asking a
 * surface function for the colour there. Draw pairs each surface with its atmosphere and ink
 * colours, and Globe does the shared work: glow, outline, shaded texture, rim light and highlight.
 * The surface functions depend only on the two angles and fixed noise seeds, so they keep no state
 * between pixels. A ringed planet has its ring painted in two halves, one before the globe and one
 * after.
 */
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Ui;

/// <summary>The planet globes of the planet selection screen, textured in sphere coordinates.</summary>
public static class PlanetGlobeArt
{
    public static void Draw(SpriteSet set)
    {
        set.Add("Sprites/UI/planet_verdant", Globe(Verdant, Rgba.Hex("#8fffc0"), Rgba.Hex("#1f5a4a")), "Verdant globe: green continents, blue seas, clouds");
        set.Add("Sprites/UI/planet_glacia", Globe(Glacia, Rgba.Hex("#b8e8ff"), Rgba.Hex("#2a4a8a"), ring: true), "Glacia globe: cracked ice with a frosty ring");
        set.Add("Sprites/UI/planet_ember", Globe(Ember, Rgba.Hex("#ffa060"), Rgba.Hex("#4a1420")), "Ember globe: dark crust with glowing lava veins");
        set.Add("Sprites/UI/planet_meteora", Globe(Meteora, Rgba.Hex("#f0a0ff"), Rgba.Hex("#3a1a5a")), "Meteora globe: violet dust pocked with craters");
        set.Add("Sprites/UI/planet_magnetar", Globe(Magnetar, Rgba.Hex("#80fff0"), Rgba.Hex("#0a3040")), "Magnetar globe: dark metal banded with glowing field lines");
    }

    /// <summary>Surface colour for a point given longitude and latitude in radians.</summary>
    private delegate Rgba Surface(float lon, float lat);

    private static Canvas Globe(Surface surface, Rgba atmosphere, Rgba ink, bool ring = false)
    {
        var c = new Canvas(360, 360);
        const float cx = 180, cy = 180, r = 138;
        c.Glow(S.Circle(cx, cy, r), atmosphere, 34, BlendMode.Normal, 0.45f);
        // The far half of the ring goes down before the globe so that the disc hides it; the near
        // half is painted last, across the front.
        if (ring) Ring(c, cx, cy, r, back: true);
        c.Fill(S.Circle(cx, cy, r + 5), ink);
        Paint tex = (x, y) =>
        {
            float nx = (x - cx) / r, ny = (y - cy) / r;
            var q = nx * nx + ny * ny;
            // Edge pixels can lie slightly outside the radius, where 1 - q is negative and the
            // root would be NaN; the clamp on ny guards the arcsine in the same way.
            var nz = MathF.Sqrt(MathF.Max(0, 1 - q));
            // As nz is never negative, the angle stays within a quarter turn either side of 0.6
            // and no longitude seam comes into view. The centre pixel maps to longitude 0.6,
            // latitude 0, and latitude grows downwards with y.
            return surface(MathF.Atan2(nx, nz) + 0.6f, MathF.Asin(Math.Clamp(ny, -1, 1)));
        };
        c.Fill(S.Circle(cx, cy, r), Shade.Sphere(cx, cy, r, tex, 0.32f, 0.3f));
        c.Fill(S.Circle(cx, cy, r).Edge(14).And(S.Circle(cx, cy, r)), atmosphere, BlendMode.Add, 0.25f);
        c.Fill(S.Ellipse(cx - 52, cy - 66, 46, 24, -0.6f), Rgba.White, BlendMode.Normal, 0.14f);
        if (ring) Ring(c, cx, cy, r, back: false);
        return c;
    }

    private static void Ring(Canvas c, float cx, float cy, float r, bool back)
    {
        const float tilt = -0.32f;
        var band = S.Ellipse(cx, cy, r * 1.28f, r * 0.34f, tilt).Minus(S.Ellipse(cx, cy, r * 1.06f, r * 0.22f, tilt));
        // A large rectangle below the centre, turned by the same tilt as the ring, splits the band
        // along its long axis, so the two halves meet without overlapping before they are
        // outlined.
        var front = S.Rect(cx - 400, cy, 800, 400).Rotate(tilt, cx, cy);
        var part = back ? band.Minus(front) : band.And(front);
        c.Fill(part.Grow(4), Rgba.Hex("#2a4a8a"));
        c.Fill(part, Paints.Radial(cx, cy, r * 1.3f, Rgba.Hex("#9fd0ff"), Rgba.Hex("#e8f6ff"), Rgba.Hex("#b0dcff")));
    }

    private static Rgba Verdant(float lon, float lat)
    {
        float u = lon * 1.6f, v = lat * 1.6f;
        var land = Noise.Fbm(u + 10, v + 10, 601, 5);
        // Latitude is scaled twice as much as longitude, so the clouds change faster from top to
        // bottom and stretch into horizontal streaks.
        var cloud = Noise.Warped(u * 1.2f, v * 2.4f, 602, 1.3f);
        // Noise of 0.5 is the shoreline. Both colours deepen away from it and settle 0.2 further
        // on: 0.6 is halfway to the dark green, 0.7 is fully there.
        var col = land > 0.5f
            ? Rgba.Lerp(Rgba.Hex("#7bdc5a"), Rgba.Hex("#2f9a4a"), Math.Clamp((land - 0.5f) * 5, 0, 1))
            : Rgba.Lerp(Rgba.Hex("#3fc0e0"), Rgba.Hex("#1f6ac0"), Math.Clamp((0.5f - land) * 5, 0, 1));
        // The sand strip replaces the land or sea colour on both sides of the shoreline, and must
        // come before the clouds so that they can cover it.
        if (land > 0.49f && land < 0.51f) col = Rgba.Hex("#f0e0a0");
        return Rgba.Lerp(col, Rgba.White, Math.Clamp((cloud - 0.56f) * 4, 0, 0.9f));
    }

    private static Rgba Glacia(float lon, float lat)
    {
        float u = lon * 1.8f, v = lat * 1.8f;
        var crack = Noise.Ridged(u + 3, v + 3, 611, 4);
        var base1 = Rgba.Lerp(Rgba.Hex("#f4fbff"), Rgba.Hex("#9ccaf0"), Noise.Fbm(u, v, 612, 3));
        var col = Rgba.Lerp(base1, Rgba.Hex("#4a8ad8"), Math.Clamp((crack - 0.72f) * 4, 0, 1));
        // Beyond 1.05 radians, about 60 degrees, the surface becomes a polar cap, with cracks
        // still faintly visible through the white.
        return MathF.Abs(lat) > 1.05f ? Rgba.Lerp(col, Rgba.White, 0.8f) : col;
    }

    private static Rgba Ember(float lon, float lat)
    {
        float u = lon * 1.7f, v = lat * 1.7f;
        var crack = Noise.Ridged(u + 7, v + 7, 621, 4);
        var crust = Rgba.Lerp(Rgba.Hex("#b0503a"), Rgba.Hex("#5a2028"), Noise.Fbm(u * 1.5f, v * 1.5f, 622, 4));
        var lava = Math.Clamp((crack - 0.6f) * 3.5f, 0, 1);
        // The same value sets both the lava's colour and its strength, so vein edges are faint
        // orange and the cores solid yellow. At or below 0.6 the crust is unchanged.
        return Rgba.Lerp(crust, Rgba.Lerp(Rgba.Hex("#ff7a2a"), Rgba.Hex("#ffe070"), lava), lava);
    }

    private static Rgba Meteora(float lon, float lat)
    {
        float u = lon * 1.6f, v = lat * 1.6f;
        var dust = Rgba.Lerp(Rgba.Hex("#e0b8f0"), Rgba.Hex("#8a5aaa"), Noise.Fbm(u, v, 631, 4));
        // Craters: round pits on a coarse grid of cells, each with a lit rim on its lower right.
        float cu = u * 2.2f, cv = v * 2.2f;
        // Floor is needed because coordinates go negative left of and above the origin, where a
        // plain cast would round towards zero and merge two cells.
        int iu = (int)MathF.Floor(cu), iv = (int)MathF.Floor(cv);
        var col = dust;
        // A crater can spill over its cell's border, so the neighbours are checked too. With
        // hashes from 0 to 1 the radius is at most 0.4 and the rim ends at 0.5 cells, so one cell
        // each way is enough.
        for (var du = -1; du <= 1; du++)
            for (var dv = -1; dv <= 1; dv++)
            {
                int gu = iu + du, gv = iv + dv;
                if (Noise.Hash(gu, gv, 632) < 0.45f) continue;
                float px = gu + Noise.Hash(gu, gv, 633), py = gv + Noise.Hash(gu, gv, 634);
                float r = 0.18f + 0.22f * Noise.Hash(gu, gv, 635);
                float d = MathF.Sqrt((cu - px) * (cu - px) + (cv - py) * (cv - py)) / r;
                if (d < 1) col = Rgba.Lerp(col, Rgba.Hex("#4a2a62"), 0.55f * (1 - d * d));
                else if (d < 1.25f) col = Rgba.Lerp(col, Rgba.Hex("#fbe8ff"), 0.5f * (1.25f - d) * 4 * Math.Clamp(cu - px + cv - py + 0.2f, 0, 1));
            }
        return col;
    }

    private static Rgba Magnetar(float lon, float lat)
    {
        float u = lon * 1.5f, v = lat * 1.5f;
        var metal = Rgba.Lerp(Rgba.Hex("#2a5a6a"), Rgba.Hex("#0a1e2a"), Noise.Fbm(u, v, 641, 4));
        // Field lines run from pole to pole: bright bands of equal longitude, wobbling a little.
        var band = MathF.Abs(MathF.Sin(lon * 4 + Noise.Fbm(u, v, 642, 2) * 1.5f));
        // Only the crests of the wave glow: nothing up to 0.86, full strength from 0.985.
        var glow = Math.Clamp((band - 0.86f) * 8, 0, 1);
        return Rgba.Lerp(metal, Rgba.Hex("#80fff0"), glow * 0.85f);
    }
}
