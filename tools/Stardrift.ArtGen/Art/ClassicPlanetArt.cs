/*
 * Paints the classic planets and the full-screen backdrops built from them. Paint is the shared
 * core: it draws one banded globe at a given place and size, for the single sprites as well as the
 * backdrops. A backdrop starts from Sky, gets its planets through Paint and ends in Dimmed, which
 * must come last because it veils what is already there. Random placement uses fixed seeds, so
 * output repeats from run to run.
 */
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>Classic mode's four planets and its backdrops, in flat banded colours: the start menu's, and one per
/// planet with that planet large in front, for its menu and its levels.</summary>
public static class ClassicPlanetArt
{
    /// <summary>
    /// Order and names both matter: the start menu's backdrop picks entries by index, names go into
    /// sprite paths, and the name "sweet" switches the sprinkles on.
    /// </summary>
    private static readonly (string Name, string[] Bands, string Description)[] Planets =
    [
        ("blue", ["#3f8ff0", "#5aa8ff", "#2a6ad0", "#7fc0ff"], "classic blue planet"),
        ("green", ["#4cc46a", "#6ad882", "#2f9a50", "#9ae8a8"], "classic green planet"),
        ("purple", ["#8b5cf6", "#a47dff", "#6a3ad0", "#c4a8ff"], "classic purple planet"),
        ("sweet", ["#ff8ac8", "#fff0f6", "#ff6ab0", "#ffd0e8"], "classic sweet planet: candy pink with sprinkles"),
    ];

    public static void Draw(SpriteSet set)
    {
        foreach (var (name, bands, what) in Planets)
            set.Add($"Sprites/Classic/planet_{name}", Planet(bands, name == "sweet"), what);
        for (var i = 0; i < Planets.Length; i++)
            set.Add($"Sprites/Classic/background_{Planets[i].Name}", Background(i),
                $"classic {Planets[i].Name} planet's backdrop: its planet large in front, the others far off");
    }

    private static Canvas Planet(string[] bands, bool sweet)
    {
        var c = new Canvas(256, 256);
        // Radius 110 plus an outline of 4 reaches 114 from the centre, inside the 128 available.
        Paint(c, 128, 128, 110, bands, sweet, 4);
        return c;
    }

    public static void Paint(Canvas c, float cx, float cy, float r, string[] bands, bool sweet, float outline)
    {
        var globe = S.Circle(cx, cy, r);
        // With an outline of 0, as in the backdrops, this disc has the globe's own size and the
        // bands cover it.
        c.Fill(globe.Grow(outline), Flat.Ink);
        c.Fill(globe, (x, y) =>
        {
            var wave = MathF.Sin((x - cx) / r * 3) * r * 0.06f;
            // Maps the height within the globe, -1 to 1, onto five bands. At the centre (0 + 1) *
            // 2.5 = 2.5 gives band 2. The wave can push pixels near the poles out of range, hence
            // the clamp; with four colours, band 4 wraps round to the first.
            var i = (int)MathF.Floor(((y - cy + wave) / r + 1) * 2.5f);
            return Rgba.Hex(bands[Math.Clamp(i, 0, 4) % bands.Length]);
        });
        if (sweet)
        {
            var rng = new Rng(55);
            var sprinkle = new[] { "#ffd23a", "#4ab0ff", "#4cd964", "#ffffff", "#8b5cf6" };
            for (var k = 0; k < 40; k++)
            {
                var a = rng.Range(0, MathF.Tau);
                // The square root spreads the sprinkles evenly over the area; without it they
                // would crowd the centre. The factor 0.85 leaves room for their length inside the
                // rim.
                var d = MathF.Sqrt(rng.Next()) * r * 0.85f;
                float x = cx + MathF.Cos(a) * d, y = cy + MathF.Sin(a) * d;
                // Half a turn covers each possible direction, since a capsule looks the same when
                // reversed.
                var ang = rng.Range(0, MathF.PI);
                c.Fill(S.Capsule(x - MathF.Cos(ang) * r * 0.04f, y - MathF.Sin(ang) * r * 0.04f, x + MathF.Cos(ang) * r * 0.04f, y + MathF.Sin(ang) * r * 0.04f, r * 0.018f),
                    Rgba.Hex(sprinkle[k % sprinkle.Length]));
            }
        }
        // The globe minus itself shifted up and left leaves a crescent of shade along the lower
        // right.
        c.Fill(globe.Minus(S.Circle(cx - r * 0.2f, cy - r * 0.2f, r)), Flat.Ink, BlendMode.Normal, 0.25f);
        c.Fill(S.Arc(cx, cy, r * 0.78f, MathF.PI * 1.1f, MathF.PI * 1.4f, r * 0.08f), Rgba.White, BlendMode.Normal, 0.5f);
    }

    /// <summary>The start menu's backdrop.</summary>
    public static Canvas Background()
    {
        var c = Sky();
        Paint(c, 1640, 220, 120, Planets[2].Bands, false, 0);
        Paint(c, 260, 880, 170, Planets[0].Bands, false, 0);
        Paint(c, 1500, 900, 60, Planets[3].Bands, true, 0);
        return Dimmed(c);
    }

    /// <summary>A planet's backdrop: that planet large at the lower left, the other three smaller and further off.</summary>
    private static Canvas Background(int featured)
    {
        (float X, float Y, float R)[] distant = [(1640, 220, 120), (1500, 900, 60), (700, 150, 40)];
        var c = Sky();
        var slot = 0;
        for (var i = 0; i < Planets.Length; i++)
        {
            if (i == featured) continue;
            // slot advances just for planets that are not featured, so the others fill the places
            // in table order. With blue featured, green goes to (1640, 220), purple to (1500, 900)
            // and sweet to (700, 150). A fifth planet would need a fourth place here, or the index
            // runs past the end.
            var (x, y, r) = distant[slot++];
            Paint(c, x, y, r, Planets[i].Bands, Planets[i].Name == "sweet", 0);
        }
        Paint(c, 260, 880, 170, Planets[featured].Bands, Planets[featured].Name == "sweet", 0);
        return Dimmed(c);
    }

    private static Canvas Sky()
    {
        var c = new Canvas(1920, 1080);
        c.FillAll(Paints.Vertical(0, 1080, Rgba.Hex("#0c0c22"), Rgba.Hex("#16163a"), Rgba.Hex("#1e1a48")));
        // The fixed seed gives each backdrop the same stars, so they stay put when one backdrop
        // replaces another.
        var rng = new Rng(77);
        for (var i = 0; i < 180; i++)
            c.FillSoft(S.Circle(rng.Range(0, 1920), rng.Range(0, 1080), rng.Range(0.8f, 2f)), Rgba.White, 0.8f, BlendMode.Normal, rng.Range(0.3f, 0.8f));
        return c;
    }

    /// <summary>
    /// Lays the sky's top colour over the picture at 35% to push it back behind the game. It paints
    /// on the canvas it is given and returns that same one.
    /// </summary>
    private static Canvas Dimmed(Canvas c)
    {
        c.Fill(S.Rect(0, 0, 1920, 1080), Rgba.Hex("#0c0c22"), BlendMode.Normal, 0.35f);
        return c;
    }
}
