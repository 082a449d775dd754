using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;

namespace Stardrift.UI;

/// <summary>The interface art by resource path. The generated PNGs come without sidecar files, so the nine-slice
/// borders of the stretchable pieces (from the sprite catalog) are put on here; a sidecar's own border wins.</summary>
public sealed class UiArt(ResourceLoader resources)
{
    public const string ButtonGreen = "Sprites/UI/button_green";
    public const string ButtonBlue = "Sprites/UI/button_blue";
    public const string ButtonOrange = "Sprites/UI/button_orange";
    public const string ButtonGrey = "Sprites/UI/button_grey";
    public const string ButtonRound = "Sprites/UI/button_round";
    public const string Panel = "Sprites/UI/panel";
    public const string Bubble = "Sprites/UI/bubble";
    public const string JoystickTrack = "Sprites/UI/joystick_track";
    public const string JoystickHandle = "Sprites/UI/joystick_handle";

    public static string Icon(string name) => "Sprites/UI/icon_" + name;

    // Left, bottom, right, top in sprite pixels.
    static readonly Dictionary<string, Vector4> borders = new()
    {
        [ButtonGreen] = new(44, 52, 44, 40),
        [ButtonBlue] = new(44, 52, 44, 40),
        [ButtonOrange] = new(44, 52, 44, 40),
        [ButtonGrey] = new(44, 52, 44, 40),
        [Panel] = new(40, 40, 40, 40),
        [Bubble] = new(56, 64, 40, 40),
        [JoystickTrack] = new(60, 60, 60, 60),
        ["Sprites/UI/card"] = new(44, 44, 44, 44),
        ["Sprites/UI/gift_cell"] = new(36, 36, 36, 36),
        ["Sprites/UI/tab_on"] = new(36, 16, 36, 36),
        ["Sprites/UI/tab_off"] = new(36, 16, 36, 36),
    };

    readonly Dictionary<string, Sprite?> sprites = new();

    /// <summary>The sprite at <paramref name="path"/>, or null when there is none (the element then draws as a
    /// plain rectangle rather than failing the whole screen).</summary>
    public Sprite? Get(string path)
    {
        if (sprites.TryGetValue(path, out var known)) return known;
        var sprite = resources.TryLoad<Sprite>(path);
        if (sprite is { IsNineSliced: false } && borders.TryGetValue(path, out var border))
            sprite = new Sprite(sprite.Image, sprite.Source, sprite.Pivot, sprite.PixelsPerUnit) { Border = border, Name = sprite.Name };
        sprites[path] = sprite;
        return sprite;
    }
}
