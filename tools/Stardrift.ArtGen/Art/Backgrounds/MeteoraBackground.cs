/*
 * Paints the Meteora backdrop from back to front: sky, moon and meteors, then two rolling plains,
 * with craters and coloured dots on the nearer one. The near plain's height function is kept after
 * its layer is drawn, because craters and dots are placed below its crest. Meteors, craters and
 * dots share one random generator, so a change in the number of draws in one alters those after
 * it.
 */
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Backgrounds;

/// <summary>Meteora: a violet storm sky raked by meteor trails, a cratered moon, and a dusty plain of craters
/// still glowing from fresh impacts.</summary>
public static class MeteoraBackground
{
    public static Canvas Render()
    {
        var c = new Canvas(1920, 1080);
        SpaceSky.Gradient(c, Rgba.Hex("#0d0622"), Rgba.Hex("#2a0f4a"), Rgba.Hex("#5a2a78"), Rgba.Hex("#d67aa8"));
        SpaceSky.Nebula(c, 401, 500, Rgba.Hex("#ff5ab0"), Rgba.Hex("#5a6aff"), 0.34f, (0.25f, 0.75f));
        SpaceSky.Stars(c, 402, 340, Rgba.Hex("#ffd8f4"), 0.75f);
        SpaceSky.Planet(c, 1500, 150, 104, Craters(1500, 150, 104), Rgba.Hex("#e0b0ff"));
        var rng = new Rng(403);
        for (var i = 0; i < 14; i++) Meteor(c, rng.Range(100, 1900), rng.Range(30, 560), rng.Range(90, 260), rng);
        c.FillSoft(S.Rect(-50, 810, 2020, 70), Rgba.Hex("#ffb0e0"), 90, BlendMode.Add, 0.3f);

        var far = Landscape.Rolling(900, 40, 1100, 404, 0.5f);
        Landscape.Layer(c, far, VerdantBackground.Textured(Rgba.Hex("#6a4a8a"), Rgba.Hex("#48306a"), 820, 1000, 405), Rgba.Hex("#f0b0ff"), 5, 0.3f);
        var near = Landscape.Rolling(1000, 26, 700, 406, 0.35f);
        Landscape.Layer(c, near, VerdantBackground.Textured(Rgba.Hex("#8a6a9a"), Rgba.Hex("#4a3458"), 960, 1080, 407), Rgba.Hex("#ffd0f0"), 6, 0.5f);
        // Steps are at least 160 px and the widest rim is 140 px, or 148 with its dark border, so
        // neighbouring craters don't overlap.
        for (var x = 80f; x < 1900; x += rng.Range(160, 320)) Crater(c, x, near(x) + rng.Range(18, 50), rng.Range(30, 70), rng);
        for (var i = 0; i < 60; i++)
        {
            var x = rng.Range(0, 1920);
            Sparkle.Dot(c, x, near(x) + rng.Range(10, 70), rng.Range(2, 4), Rgba.Hex(rng.Chance(0.5f) ? "#ffb0e0" : "#b0c0ff"), rng.Range(0.4f, 0.9f));
        }
        return c;
    }

    static Paint Craters(float cx, float cy, float r) => (x, y) =>
    {
        var rock = Rgba.Lerp(Rgba.Hex("#e8d8f0"), Rgba.Hex("#9a86b0"), Noise.Fbm(x * 0.03f, y * 0.03f, 408, 4));
        var pits = Noise.Ridged(x * 0.045f, y * 0.045f, 409, 3);
        // Only noise above 0.7 makes a pit: 0.8 darkens the rock by 0.25, and from 0.9 up the
        // clamp holds it at 0.5.
        return rock.Darken(Math.Clamp((pits - 0.7f) * 2.5f, 0, 0.5f));
    };

    /// <summary>A streak falling to the lower left: a bright head and a tail that fades upwards to the right.</summary>
    static void Meteor(Canvas c, float x, float y, float length, Rng rng)
    {
        // The two factors form nearly a unit vector, so length is close to the tail's true length.
        // At 200 the tail ends 172 px right of the head and 100 px above it, as y grows downwards.
        float dx = 0.86f * length, dy = -0.5f * length;
        var tail = S.Taper([new(x, y), new(x + dx, y + dy)], 5, 0.5f);
        var hue = rng.Chance(0.5f) ? Rgba.Hex("#ffd0f0") : Rgba.Hex("#c0d0ff");
        c.Glow(tail, hue, 10, BlendMode.Add, 0.35f);
        c.Fill(tail, Paints.Linear(x, y, x + dx, y + dy, Rgba.White, hue.WithA(0.6f), hue.WithA(0)), BlendMode.Add);
        Sparkle.Dot(c, x, y, 5, Rgba.White, 0.9f);
    }

    static void Crater(Canvas c, float x, float y, float r, Rng rng)
    {
        // Flattening the circle to 0.32 of its width makes it look seen from a low angle: r = 50
        // gives a rim 100 px wide and 32 px high.
        var rim = S.Ellipse(x, y, r, r * 0.32f);
        c.Fill(rim.Grow(4), Rgba.Hex("#3a2448"), BlendMode.Normal, 0.6f);
        c.Fill(rim, Paints.Vertical(y - r * 0.32f, y + r * 0.32f, Rgba.Hex("#2a1838"), Rgba.Hex("#5a3a6a")));
        if (rng.Chance(0.45f)) c.Glow(S.Ellipse(x, y + r * 0.05f, r * 0.5f, r * 0.12f), Rgba.Hex("#ff7ac0"), r * 0.5f, BlendMode.Add, 0.55f);
        // The rectangle ends at the crater's centre line, so only the upper, far half of the lip
        // catches light.
        c.Fill(rim.Edge(3).And(S.Rect(x - r - 5, y - r, 2 * r + 10, r)), Rgba.Hex("#e8c8f0"), BlendMode.Normal, 0.5f);
    }
}
