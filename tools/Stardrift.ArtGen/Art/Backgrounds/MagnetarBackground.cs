using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Backgrounds;

/// <summary>Magnetar: a deep teal sky round a blazing neutron star whose field lines loop across it, over a plain of
/// dark basalt columns with cyan glints.</summary>
public static class MagnetarBackground
{
    const float StarX = 1460, StarY = 230;

    public static Canvas Render()
    {
        var c = new Canvas(1920, 1080);
        SpaceSky.Gradient(c, Rgba.Hex("#020c18"), Rgba.Hex("#06243a"), Rgba.Hex("#0a4a5a"), Rgba.Hex("#3aa8a0"));
        SpaceSky.Nebula(c, 501, 540, Rgba.Hex("#20e0d0"), Rgba.Hex("#3a5aff"), 0.3f, (0.25f, 0.75f));
        SpaceSky.Stars(c, 502, 360, Rgba.Hex("#c0fff4"), 0.75f);
        FieldLines(c);
        c.Glow(S.Circle(StarX, StarY, 22), Rgba.Hex("#80fff0"), 120, BlendMode.Add, 0.7f);
        c.Glow(S.Circle(StarX, StarY, 10), Rgba.White, 36, BlendMode.Add, 0.9f);
        c.Fill(S.Circle(StarX, StarY, 12), Rgba.White);
        // The two beams from the poles.
        foreach (var sign in new[] { -1f, 1f })
            c.Fill(S.Cone(StarX, StarY, StarX + sign * 260, StarY - sign * 420, 3, 40), Paints.Linear(StarX, StarY, StarX + sign * 260, StarY - sign * 420,
                Rgba.Hex("#c0fff8", 0.55f), Rgba.Hex("#40e0ff", 0)), BlendMode.Add);
        c.FillSoft(S.Rect(-50, 820, 2020, 60), Rgba.Hex("#80ffe0"), 90, BlendMode.Add, 0.3f);

        var rng = new Rng(503);
        var far = Landscape.Rolling(905, 30, 1000, 504, 0.3f);
        Landscape.Layer(c, far, VerdantBackground.Textured(Rgba.Hex("#1a4a5a"), Rgba.Hex("#0e2e3e"), 840, 1000, 505), Rgba.Hex("#80f0ff"), 5, 0.3f);
        for (var x = -20f; x < 1940; x += rng.Range(34, 60)) Column(c, x, 1080 - rng.Range(100, 190), rng);
        for (var i = 0; i < 70; i++) Sparkle.Dot(c, rng.Range(0, 1920), rng.Range(900, 1070), rng.Range(2, 4), Rgba.Hex("#80fff0"), rng.Range(0.4f, 0.9f));
        return c;
    }

    /// <summary>Dipole loops through the star: each a pair of arcs bowing out to either side.</summary>
    static void FieldLines(Canvas c)
    {
        for (var k = 1; k <= 5; k++)
        {
            float w = 70 + k * 70, h = 120 + k * 40;
            var loop = S.Ellipse(StarX - w, StarY, w, h, 0.5f).Edge(2.2f).Or(S.Ellipse(StarX + w, StarY, w, h, 0.5f).Edge(2.2f));
            c.Glow(loop, Rgba.Hex("#40e8ff"), 8, BlendMode.Add, 0.25f / k + 0.05f);
            c.Fill(loop, Rgba.Hex("#a0fff8"), BlendMode.Add, 0.35f / k + 0.08f);
        }
    }

    /// <summary>A hexagonal basalt column seen from the side: a lit top face and a darker body.</summary>
    static void Column(Canvas c, float x, float top, Rng rng)
    {
        float w = rng.Range(30, 52);
        var body = S.Rect(x, top, w, 1080 - top + 10);
        c.Fill(body.Grow(1.5f), Rgba.Hex("#020a12"));
        c.Fill(body, Paints.Vertical(top, 1080, Rgba.Hex("#1a3a4a"), Rgba.Hex("#08161e")));
        c.Fill(S.Rect(x, top, w * 0.35f, 1080 - top), Rgba.Hex("#40a0b0"), BlendMode.Normal, 0.18f);
        c.Fill(S.Polygon(x, top, x + w * 0.25f, top - 8, x + w * 0.75f, top - 8, x + w, top), Rgba.Hex("#6ad8e0"), BlendMode.Normal, 0.8f);
        if (rng.Chance(0.3f)) c.Glow(S.Rect(x + w * 0.3f, top + 12, 3, rng.Range(20, 60)), Rgba.Hex("#60fff0"), 10, BlendMode.Add, 0.5f);
    }
}
