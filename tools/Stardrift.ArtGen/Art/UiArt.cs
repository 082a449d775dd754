/*
 * Registers the interface sprites, drawing the buttons, plain white squares and logo entry here
 * and passing the set on to the other painters for the rest. They all add to the same set, which
 * throws when a path is used twice, so names must be unique across all of them.
 */
using Stardrift.ArtGen.Art.Ui;
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>Interface sprites laid out on the 1920x1080 reference canvas.</summary>
public static class UiArt
{
    public static void Draw(SpriteSet set)
    {
        // The borders leave a middle of 40 by 36 pixels to stretch on the 128 pixel square. The
        // name becomes part of the sprite's path, so renaming a colour renames its file.
        foreach (var (name, hex) in new[] { ("green", "#4cc46a"), ("blue", "#3f8ff0"), ("orange", "#ff9a2e"), ("grey", "#9aa3b5") })
            set.Add($"Sprites/UI/button_{name}", Button(Rgba.Hex(hex)), $"glossy {name} button", slice: new Slice(44, 40, 44, 52));
        set.Add("Sprites/UI/button_round", RoundButton(), "round blue button (put an icon on top)");
        PanelArt.Draw(set);
        IconArt.Draw(set);
        ControlArt.Draw(set);
        set.Add("Sprites/UI/fade", White(), "8x8 white, for full-screen fades (tint it)");
        set.Add("Sprites/UI/white", White(), "8x8 white, for tinted rectangles");
        PlanetGlobeArt.Draw(set);
        set.Add("Sprites/UI/logo", LogoArt.Render(), "STARDRIFT title logo");
    }

    private static Canvas Button(Rgba color)
    {
        var c = new Canvas(128, 128);
        ButtonPainter.Paint(c, S.RoundRect(10, 8, 108, 100, 34), color, 4, 8);
        return c;
    }

    private static Canvas RoundButton()
    {
        var c = new Canvas(120, 120);
        ButtonPainter.Paint(c, S.Circle(60, 55, 50), Rgba.Hex("#3f8ff0"), 4, 7);
        return c;
    }

    private static Canvas White()
    {
        var c = new Canvas(8, 8);
        c.FillAll(Paints.Solid(Rgba.White));
        return c;
    }
}
