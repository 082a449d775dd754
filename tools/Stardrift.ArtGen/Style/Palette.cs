using Stardrift.ArtGen.Raster;

namespace Stardrift.ArtGen.Style;

/// <summary>The house colours: one ink for outlines, warm highlights, cool shadows.</summary>
public static class Palette
{
    public static readonly Rgba Ink = Rgba.Hex("#1f1533");
    public static readonly Rgba Shadow = Rgba.Hex("#140d24");
    public static readonly Rgba Gold = Rgba.Hex("#ffc53d");
    public static readonly Rgba GoldDeep = Rgba.Hex("#f08a1c");
    public static readonly Rgba Cream = Rgba.Hex("#fff4d6");
    public static readonly Rgba Red = Rgba.Hex("#e8413c");
    public static readonly Rgba Green = Rgba.Hex("#4cc46a");
    public static readonly Rgba Blue = Rgba.Hex("#3f8ff0");
    public static readonly Rgba Orange = Rgba.Hex("#ff9a2e");
    public static readonly Rgba Grey = Rgba.Hex("#9aa3b5");
    public static readonly Rgba Purple = Rgba.Hex("#8b5cf6");
    public static readonly Rgba Teal = Rgba.Hex("#35c7c0");
    public static readonly Rgba Pink = Rgba.Hex("#ff7eb6");
    public static readonly Rgba Wood = Rgba.Hex("#b97a48");
    public static readonly Rgba Steel = Rgba.Hex("#c7d0de");

    /// <summary>Outline colour for an object of this colour: its own hue pushed towards the ink.</summary>
    public static Rgba InkFor(Rgba c) => Rgba.Lerp(c.Darken(0.8f), Ink, 0.55f).WithA(1);
}
