/*
 * Turns the item definitions of five collections into sprites: one at the item's own size and one
 * square shop icon. Each ItemDef brings its size and a Draw callback that paints in the item's own
 * coordinates; the canvas Scale maps those to pixels. An item's callback may run twice, for the
 * object and for the icon, so it should give the same picture each time.
 */
using Stardrift.ArtGen.Art.Items;
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;

namespace Stardrift.ArtGen.Art;

/// <summary>Every shop item twice: as the object standing or hanging in the cabin, and as a 160x160 card icon.</summary>
public static class ItemArt
{
    private const int Icon = 160;

    public static void Draw(SpriteSet set)
    {
        foreach (var item in WallpaperItems.All.Concat(DecorItems.All).Concat(FurnitureItems.All).Concat(FestiveItems.All).Concat(GiftItems.All))
        {
            // Drawn at twice the size and shrunk, which smooths the fine details.
            var big = new Canvas(item.Width * 2, item.Height * 2) { Scale = 2 };
            item.Draw(big);
            var obj = big.Resize(item.Width, item.Height);
            var where = item.OnFloor ? "stands on the floor; pivot at the bottom centre" : "hangs on the wall";
            // Floor items get a bottom-centre pivot so they stand on the point where they are
            // placed; wall items pass null and set none.
            set.Add($"Sprites/Items/{item.Id}", obj, $"{item.Description} ({where})", item.OnFloor ? (0.5f, 1f) : null);
            set.Add($"Sprites/Items/{item.Id}_icon", IconFor(item), $"{item.Description}: shop card icon");
        }
    }

    private static Canvas IconFor(ItemDef item)
    {
        var icon = new Canvas(Icon, Icon);
        icon.FillSoft(S.Circle(80, 80, 60), Rgba.Hex("#fff4d0"), 20, BlendMode.Normal, 0.45f);
        // Wallpapers show a 128-pixel swatch instead of the shrunken object. An offset of 16
        // centres it, since 16 + 128 + 16 = 160.
        if (item.Id.StartsWith("wallpaper_", StringComparison.Ordinal))
        {
            icon.Composite(WallpaperItems.Swatch(item.Id, 128), 16, 16);
            return icon;
        }
        // Fits the longer side into 136 pixels, a margin of 12. The 160x360 lamp gets k = 0.378,
        // so it becomes 60x136 and lands at (50, 12).
        var k = 136f / Math.Max(item.Width, item.Height);
        var w = (int)MathF.Round(item.Width * k);
        var h = (int)MathF.Round(item.Height * k);
        // Redraws the item at twice the icon size instead of shrinking the finished object, so the
        // picture is resampled once.
        var big = new Canvas(w * 2, h * 2) { Scale = k * 2 };
        item.Draw(big);
        icon.Composite(big.Resize(w, h), (Icon - w) / 2, (Icon - h) / 2);
        return icon;
    }
}
