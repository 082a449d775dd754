using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Backgrounds;

/// <summary>Planet-selection backdrop: calm deep space with a warm star at the left and faint orbit trails.</summary>
public static class MenuBackground
{
    public static Canvas Render()
    {
        var c = new Canvas(1920, 1080);
        SpaceSky.Gradient(c, Rgba.Hex("#0b0a26"), Rgba.Hex("#17154a"), Rgba.Hex("#231a5a"), Rgba.Hex("#120f34"));
        SpaceSky.Nebula(c, 501, 640, Rgba.Hex("#6a4cff"), Rgba.Hex("#2fb0ff"), 0.32f, (0.3f, 0.7f));
        SpaceSky.Stars(c, 502, 520, Rgba.Hex("#dcd6ff"));
        // A warm sun peeking in from the left edge.
        c.Glow(S.Circle(-120, 540, 260), Rgba.Hex("#ffb45a"), 420, BlendMode.Add, 0.45f);
        c.Fill(S.Circle(-120, 540, 250), Paints.Radial(-120, 540, 250, Rgba.Hex("#fff6d0"), Rgba.Hex("#ffd070"), Rgba.Hex("#ff9a3a")));
        for (var i = 0; i < 3; i++)
        {
            var orbit = S.Ellipse(-120, 540, 760 + i * 430, 300 + i * 170).Edge(2.5f);
            c.Fill(orbit, (x, y) => ((int)(MathF.Atan2(y - 540, x + 120) * 180) & 7) < 4 ? Rgba.Hex("#9d8cff", 0.35f) : Rgba.Transparent);
        }
        return c;
    }
}
