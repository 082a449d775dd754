/*
 * Produces the cabin's sprites and registers them with the pivots the scene needs. The host frames
 * come from HostArt and the ship from ShipPainter; the garland wire, its bulb and the ship's stand
 * are drawn here. Wire and bulb are separate sprites, so whoever places the bulbs has to follow
 * the curve quoted in the wire's description.
 */
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>The cabin's host, the blinking garland and the ship model on its stand.</summary>
public static class CabinArt
{
    public static void Draw(SpriteSet set)
    {
        set.Add("Sprites/Cabin/host", HostArt.Render(blink: false), "host robot pilot, facing the viewer", pivot: (0.5f, 1f));
        set.Add("Sprites/Cabin/host_blink", HostArt.Render(blink: true), "host robot with eyes closed (swap in briefly to blink)", pivot: (0.5f, 1f));
        // The formula in this text repeats the one in Wire, so change both together or lights
        // placed by it will leave the wire.
        set.Add("Sprites/Cabin/garland_wire", Wire(), "drooping garland wire; lights hang along its curve y = 10 + 50*(1-((x-450)/450)^2)");
        set.Add("Sprites/Cabin/garland_light", Light(), "garland bulb, near-white so it can be tinted; pivot at the socket top", pivot: (0.5f, 0f));
        set.Add("Sprites/Cabin/idle_ship", IdleShip(), "the pirate ship model on a little stand, for the cabin", pivot: (0.5f, 1f));
    }

    private static Canvas Wire()
    {
        var c = new Canvas(900, 80);
        // Samples a parabola at 61 points, 15 pixels apart, from x = 0 to 900. t runs from -1 to
        // 1, so y is 10 at both ends and 60 in the middle.
        var pts = Enumerable.Range(0, 61).Select(i =>
        {
            var x = i * 15f;
            var t = (x - 450) / 450;
            return new System.Numerics.Vector2(x, 10 + 50 * (1 - t * t));
        }).ToArray();
        c.Fill(S.Line(7, pts), Palette.Ink);
        c.Fill(S.Line(4, pts), Rgba.Hex("#3f7a4a"));
        // A twist highlight every few pixels, like two strands wound together.
        c.Fill(S.Line(4, pts), (x, y) => ((int)x / 6 % 2 == 0) ? Rgba.Hex("#6fb07a") : Rgba.Transparent);
        return c;
    }

    private static Canvas Light()
    {
        var c = new Canvas(40, 56);
        var bulb = S.Blob(6, S.Ellipse(20, 36, 13, 16), S.RoundRect(13, 14, 14, 14, 4));
        var cap = S.RoundRect(12, 2, 16, 15, 4);
        // Growing the union of bulb and cap gives one outline around both, with no dark line where
        // they meet. The cap is filled after the bulb and covers the top of its neck.
        c.Fill(bulb.Or(cap).Grow(2.5f), Rgba.Hex("#3a3a48"));
        c.Fill(bulb, Shade.Sphere(20, 36, 17, Paints.Solid(Rgba.Hex("#fdfdff")), 0.78f, 0.7f));
        c.Fill(cap, Paints.Linear(12, 0, 28, 0, Rgba.Hex("#c8c8d0"), Rgba.Hex("#f0f0f4"), Rgba.Hex("#9a9aa8")));
        // Draws three thread lines on the cap, at y = 6, 10 and 14.
        for (var y = 6f; y < 16; y += 4) c.Fill(S.Rect(12, y, 16, 1.2f), Rgba.Hex("#7a7a88"));
        c.Fill(S.Ellipse(15, 32, 3, 6, 0.3f), Rgba.White, BlendMode.Normal, 0.9f);
        return c;
    }

    private static Canvas IdleShip()
    {
        var c = new Canvas(360, 300);
        var steel = Palette.Steel;
        var foot = S.Ellipse(180, 276, 90, 18);
        Shade.DropShadow(c, foot, 4, 10, 0.35f);
        // Post and foot share one outline. The foot is filled after the post, so it hides the
        // post's lower end.
        c.Fill(foot.Or(S.Rect(170, 150, 20, 126)).Grow(4), Palette.Ink);
        c.Fill(S.Rect(170, 150, 20, 126), Paints.Linear(170, 0, 190, 0, steel.Lighten(0.3f), steel, steel.Darken(0.4f)));
        c.Fill(foot, Paints.Vertical(258, 294, Rgba.Hex("#8a5a3a"), Rgba.Hex("#5a3422")));
        c.Fill(S.Ellipse(180, 270, 86, 12), Paints.Vertical(258, 282, Rgba.Hex("#c08a5a"), Rgba.Hex("#9a643e")));
        c.Fill(S.RoundRect(130, 263, 100, 14, 4), Palette.Gold);
        c.Fill(S.RoundRect(140, 266, 80, 8, 3), Rgba.Hex("#c98a1c"));
        var ship = ShipPainter.Render(ShipPainter.PirateSkin, 320, 180);
        // Composited last so the hull hides the top of the post. An x offset of 20 centres the
        // 320-wide ship on the 360-wide canvas, over the post at x = 180.
        c.Composite(ship, 20, 14);
        return c;
    }
}
