/*
 * Paints a lit ball into an RGBA byte buffer, pixel by pixel, and wraps it as a sprite, which the
 * scene uses for its orbs and, at size 8, for its floor.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;

namespace Stardrift.Sample;

/// <summary>Shaded orbs drawn in code for the engine's sample scene.</summary>
internal static class SampleArt
{
    public static Sprite Orb(Color colour, int size = 96)
    {
        var pixels = new byte[size * size * 4];
        // Leaves a two-pixel margin, so size must exceed 4; 96 gives a radius of 46.
        float r = size / 2f - 2f;
        var centre = new Vector2(size / 2f, size / 2f);
        var light = centre + new Vector2(-r * 0.35f, -r * 0.35f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = Vector2.Distance(p, centre);
                // Softens the edge over one pixel: half alpha at distance r, nothing from r + 0.5
                // outwards, where the bytes stay zero.
                float coverage = Math.Clamp(r - d + 0.5f, 0f, 1f);
                if (coverage <= 0) continue;
                float shade = 1.15f - Vector2.Distance(p, light) / (2f * r);
                // Darkens the outer three pixels; at size 8 the radius is 2, so that is the whole
                // ball.
                float rim = d > r - 3f ? 0.45f : 1f;
                int i = (y * size + x) * 4;
                pixels[i] = (byte)Math.Clamp(colour.R * shade * rim, 0, 255);
                pixels[i + 1] = (byte)Math.Clamp(colour.G * shade * rim, 0, 255);
                pixels[i + 2] = (byte)Math.Clamp(colour.B * shade * rim, 0, 255);
                pixels[i + 3] = (byte)(255 * coverage);
            }
        return Sprite.Whole(new ImageData(size, size, pixels, "orb"));
    }
}
