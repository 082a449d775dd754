/*
 * Paints the two notification icons and registers them in the given SpriteSet. The large one is
 * layered on a 256 px canvas, with a reduced ship from ShipPainter over a star field. The small
 * one is a single flat white shape, so only its alpha carries the picture.
 */
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>Notification icons: a large app-style badge and a small monochrome status-bar star.</summary>
public static class NotificationArt
{
    public static void Draw(SpriteSet set)
    {
        set.Add("Sprites/Notifications/large", Large(), "notification large icon: the pirate ship on a starry round badge");
        set.Add("Sprites/Notifications/small", Small(), "notification small icon: white star silhouette (monochrome)");
    }

    private static Canvas Large()
    {
        var c = new Canvas(256, 256);
        const float cx = 128, cy = 128, r = 116;
        var badge = S.Circle(cx, cy, r);
        Shade.DropShadow(c, badge.Grow(6), 4, 6, 0.4f);
        c.Fill(badge.Grow(6), Palette.Ink);
        c.Fill(badge, Paints.Radial(cx - 30, cy - 40, r * 1.5f, Rgba.Hex("#4a3aa8"), Rgba.Hex("#24185e"), Rgba.Hex("#120c34")));
        // Stars drawn on their own layer and trimmed to the badge.
        var stars = new Canvas(256, 256);
        SpaceSky.Stars(stars, 901, 60, Rgba.Hex("#dcd6ff"));
        // Erases the star layer outside radius 112 (116 - 4). This needs the separate canvas,
        // because the same erase on c would remove the badge's border and shadow. The gold ring
        // drawn later at radius 112 covers the cut.
        stars.Fill(S.Rect(-10, -10, 276, 276).Minus(badge.Grow(-4)), Rgba.White, BlendMode.Erase);
        c.Composite(stars, 0, 0);
        c.FillSoft(S.Ellipse(cx - 40, cy + 30, 80, 40, -0.3f), Rgba.Hex("#c060ff"), 40, BlendMode.Add, 0.25f);
        c.Composite(ShipPainter.Render(ShipPainter.PirateSkin, 200, 112), 32, 72);
        c.Fill(S.Ring(cx, cy, r - 4, 6), Palette.Gold);
        c.Fill(S.Ring(cx, cy, r - 4, 2).Move(0, -1), Rgba.Hex("#fff2b0"), BlendMode.Normal, 0.7f);
        return c;
    }

    private static Canvas Small()
    {
        var c = new Canvas(64, 64);
        c.Fill(S.Star(32, 33, 30, 13, 5, 3), Rgba.White);
        return c;
    }
}
