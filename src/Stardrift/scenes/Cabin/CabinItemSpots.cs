using Microsoft.Xna.Framework;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>Where each cabin item stands in the 1920x1080 room (y up). Only the wallpapers replace one another,
/// so every other item has a place of its own: wall pieces on the clear wall (x 760-1700, y 520-970), big
/// furniture in a back row against the wainscot, small things and the gifts in a front row, the tree in the
/// right-hand corner. Floor items are placed by the middle of their feet; wall items by their centre.</summary>
internal static class CabinItemSpots
{
    public enum Layer { Wallpaper, Wall, BackRow, Rug, FrontRow }

    public readonly record struct Spot(Layer Layer, Vector2 Position, float Scale, Vector2 Size = default)
    {
        public bool OnFloor => Layer is Layer.BackRow or Layer.Rug or Layer.FrontRow;
    }

    public const float BackRowFeet = 272f;
    public const float FrontRowFeet = 186f;
    public static readonly Vector2 WallCentre = new(1230, 745);
    /// <summary>The wallpapers' size: the clear wall's width at the pictures' own shape (900x420).</summary>
    public static readonly Vector2 WallSize = new(940, 439);

    static readonly Dictionary<string, Spot> spots = new()
    {
        ["wallpaper_stripes"] = Wallpaper(),
        ["wallpaper_stars"] = Wallpaper(),
        ["wallpaper_waves"] = Wallpaper(),

        ["wreath"] = new(Layer.Wall, new(849, 760), 0.72f),
        ["poster"] = new(Layer.Wall, new(1172, 722), 0.82f),
        ["clock"] = new(Layer.Wall, new(1360, 790), 0.72f),
        ["ornament_ball"] = new(Layer.Wall, new(1001, 800), 0.7f),

        ["plant"] = new(Layer.BackRow, new(92, BackRowFeet), 0.8f),
        ["lamp"] = new(Layer.BackRow, new(236, BackRowFeet), 0.8f),
        ["bookshelf"] = new(Layer.BackRow, new(420, BackRowFeet), 0.78f),
        ["armchair"] = new(Layer.BackRow, new(985, BackRowFeet - 8), 0.8f),
        ["aquarium"] = new(Layer.BackRow, new(1238, BackRowFeet), 0.8f),
        ["telescope"] = new(Layer.BackRow, new(1468, BackRowFeet), 0.78f),
        ["xmas_tree"] = new(Layer.BackRow, new(1790, BackRowFeet - 30), 0.9f),

        ["rug"] = new(Layer.Rug, new(640, 158), 0.85f),

        ["gift_teddy"] = new(Layer.FrontRow, new(86, FrontRowFeet), 0.68f),
        ["gift_robot"] = new(Layer.FrontRow, new(200, FrontRowFeet), 0.68f),
        ["gift_rocket"] = new(Layer.FrontRow, new(310, FrontRowFeet), 0.68f),
        ["gift_guitar"] = new(Layer.FrontRow, new(900, FrontRowFeet), 0.68f),
        ["globe"] = new(Layer.FrontRow, new(1040, FrontRowFeet), 0.76f),
        ["gift_cactus"] = new(Layer.FrontRow, new(1170, FrontRowFeet), 0.68f),
        ["gift_lavalamp"] = new(Layer.FrontRow, new(1290, FrontRowFeet), 0.68f),
        ["gift_trophy"] = new(Layer.FrontRow, new(1410, FrontRowFeet), 0.68f),
        ["candy_cane"] = new(Layer.FrontRow, new(1530, FrontRowFeet), 0.72f),
        ["snowman"] = new(Layer.FrontRow, new(1640, FrontRowFeet), 0.72f),
        ["present_pile"] = new(Layer.FrontRow, new(1818, FrontRowFeet - 8), 0.7f),
    };

    /// <summary>The item's place; an item this table does not know yet stands in the front row, spread out by
    /// its position among the unknown ones.</summary>
    public static Spot For(string id, int unknownIndex) =>
        spots.TryGetValue(id, out var spot) ? spot : new(Layer.FrontRow, new(560 + 120 * (unknownIndex % 10), FrontRowFeet), 0.68f);

    public static bool Knows(string id) => spots.ContainsKey(id);

    static Spot Wallpaper() => new(Layer.Wallpaper, WallCentre, 1f, WallSize);
}
