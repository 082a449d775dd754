/*
 * Paints the title backdrop: two overlaid nebulae and stars, a comet, two small planets, and last
 * the curve of a huge planet along the bottom. BigPlanet comes last so that its glow and disc lie
 * over the sky already painted.
 */
using System.Numerics;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Backgrounds;

/// <summary>Title backdrop: a colourful nebula over the curve of a big planet, with its small neighbours.</summary>
public static class SplashBackground
{
    public static Canvas Render()
    {
        var c = new Canvas(1920, 1080);
        SpaceSky.Gradient(c, Rgba.Hex("#0a0828"), Rgba.Hex("#1d1150"), Rgba.Hex("#3a1a6e"), Rgba.Hex("#5a2a8a"));
        SpaceSky.Nebula(c, 401, 600, Rgba.Hex("#ff5fb0"), Rgba.Hex("#3f8fff"), 0.55f);
        SpaceSky.Nebula(c, 402, 300, Rgba.Hex("#8a5cff"), Rgba.Hex("#40e0ff"), 0.25f);
        SpaceSky.Stars(c, 403, 600, Rgba.Hex("#ffe6ff"));
        Comet(c, 1450, 170, 1760, 80);
        SpaceSky.Planet(c, 1660, 300, 70, (x, y) => Rgba.Lerp(Rgba.Hex("#f4fbff"), Rgba.Hex("#6fa6e6"), Noise.Ridged(x * 0.03f, y * 0.03f, 3)), Rgba.Hex("#a8d8ff"));
        SpaceSky.Planet(c, 240, 560, 54, (x, y) => Rgba.Hex("#ff8a4a").Darken(Noise.Fbm(x * 0.05f, y * 0.05f, 8) * 0.5f), Rgba.Hex("#ffb080"), 0.3f, Rgba.Hex("#ffc090"));
        // With its centre far below the canvas, the planet shows only its cap: the top is at 2450
        // - 1560 = 890, and the disc crosses the bottom edge near x 214 and 1706.
        BigPlanet(c, 960, 2450, 1560);
        return c;
    }

    private static void BigPlanet(Canvas c, float cx, float cy, float r)
    {
        // The glow goes down before the disc, which covers its inner part and leaves a halo
        // outside the edge.
        c.Glow(S.Circle(cx, cy, r), Rgba.Hex("#7fe0ff"), 120, BlendMode.Add, 0.55f);
        Paint surface = (x, y) =>
        {
            var land = Noise.Fbm(x * 0.0025f, y * 0.005f, 77, 5);
            var cloud = Noise.Warped(x * 0.003f, y * 0.008f, 78, 1.2f);
            // Noise of 0.52 is the coastline, and each ramp starts from 0 there. A value of 0.62
            // is land 0.4 of the way to dark green; 0.42 is sea 0.3 of the way to dark blue.
            var col = land > 0.52f ? Rgba.Lerp(Rgba.Hex("#5ccf6a"), Rgba.Hex("#2f8f5a"), (land - 0.52f) * 4) : Rgba.Lerp(Rgba.Hex("#2a8fd8"), Rgba.Hex("#1a4fa8"), (0.52f - land) * 3);
            return Rgba.Lerp(col, Rgba.White, Math.Clamp((cloud - 0.55f) * 3, 0, 0.85f));
        };
        c.Fill(S.Circle(cx, cy, r), Shade.Sphere(cx, cy + 400, r, surface, 0.35f, 0.1f));
        c.FillSoft(S.Circle(cx, cy, r).Edge(20), Rgba.Hex("#b8f4ff"), 14, BlendMode.Add, 0.5f);
    }

    private static void Comet(Canvas c, float x0, float y0, float x1, float y1)
    {
        // The path runs from the far end to the head, so width and opacity both grow towards (x0,
        // y0); the gradient below must keep the same direction.
        var tail = S.Taper([new Vector2(x1, y1), new Vector2(x0, y0)], 2, 10);
        c.FillSoft(tail, Paints.Linear(x1, y1, x0, y0, Rgba.Hex("#ffffff", 0), Rgba.Hex("#bff4ff", 0.9f)), 4, BlendMode.Add);
        Sparkle.Twinkle(c, x0, y0, 18, Rgba.Hex("#dff8ff"));
    }
}
