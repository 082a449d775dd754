using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>The application icon in the desktop's usual sizes: the pirate ship on a rounded night-sky badge, with
/// a gold star ahead of its nose. Small sizes drop the background stars, which would only be noise.</summary>
public static class AppIconArt
{
    public static readonly int[] Sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    const int Design = 1024;

    public static void Draw(SpriteSet set)
    {
        var full = Badge(withStars: true);
        var plain = Badge(withStars: false);
        foreach (var size in Sizes)
            set.Add($"Icons/stardrift-{size}", (size >= 48 ? full : plain).Resize(size, size), $"application icon, {size}x{size}");
    }

    static Canvas Badge(bool withStars)
    {
        var c = new Canvas(Design, Design);
        var badge = S.RoundRect(40, 40, Design - 80, Design - 80, 210);
        Shade.DropShadow(c, badge, 18, 24, 0.35f);
        c.Fill(badge.Grow(14), Palette.Ink);
        c.Fill(badge, Paints.Vertical(40, Design - 40, Rgba.Hex("#2b2d6e"), Rgba.Hex("#141538"), Rgba.Hex("#0a0b22")));

        var sky = new Canvas(Design, Design);
        SpaceSky.Nebula(sky, 7, 300, Rgba.Hex("#7a4cff"), Rgba.Hex("#ff5fa2"), 0.55f);
        if (withStars) SpaceSky.Stars(sky, 11, 60, Rgba.Hex("#fff6d8"));
        c.Composite(Masked(sky, badge), 0, 0);

        StarArt.Draw(c, 800, 300, 110, Rgba.Hex("#ffc53d"), outlineScale: 3f);
        var ship = ShipPainter.Render(ShipPainter.PirateSkin, 840, 472);
        c.Composite(ship, 60, 380);
        return c;
    }

    /// <summary>The part of <paramref name="layer"/> inside <paramref name="shape"/>.</summary>
    static Canvas Masked(Canvas layer, IShape shape)
    {
        var mask = new Canvas(layer.Width, layer.Height);
        mask.Fill(shape, Rgba.Hex("#ffffff"));
        var result = layer.Clone();
        // Premultiplied pixels: every channel scales with the mask's coverage.
        for (int i = 0; i < result.Pixels.Length; i++) result.Pixels[i] *= mask.Pixels[i | 3];
        return result;
    }
}
