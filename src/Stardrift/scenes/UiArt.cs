using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The interface art by resource path (nine-slice borders come with each sprite's sidecar file).</summary>
public sealed class UiArt(ResourceLoader resources)
{
    public const string ButtonGreen = "Sprites/UI/button_green";
    public const string ButtonBlue = "Sprites/UI/button_blue";
    public const string ButtonOrange = "Sprites/UI/button_orange";
    public const string ButtonGrey = "Sprites/UI/button_grey";
    public const string ButtonRound = "Sprites/UI/button_round";
    public const string Panel = "Sprites/UI/panel";
    /// <summary>The panel, opaque: what a dialog stands on, so nothing behind it shows through.</summary>
    public const string Dialog = "Sprites/UI/dialog";
    public const string Bubble = "Sprites/UI/bubble";
    public const string JoystickTrack = "Sprites/UI/joystick_track";
    public const string JoystickHandle = "Sprites/UI/joystick_handle";

    public static string Icon(string name) => "Sprites/UI/icon_" + name;

    readonly Dictionary<string, Sprite?> sprites = new();

    /// <summary>The sprite at <paramref name="path"/>; a missing or broken one draws as the placeholder (reported
    /// once) rather than failing the whole screen.</summary>
    public Sprite Get(string path)
    {
        if (sprites.TryGetValue(path, out var known)) return known!;
        var sprite = resources.LoadOrReport<Sprite>(path)!;
        sprites[path] = sprite;
        return sprite;
    }

    /// <summary>Art the screen can do without (a planet's globe by its id): null when there is no such file, the
    /// placeholder (reported once) when the file is broken.</summary>
    public Sprite? Optional(string path)
    {
        if (sprites.TryGetValue(path, out var known)) return known;
        var sprite = File.Exists(Path.Combine(resources.Root, path + ".png")) ? resources.LoadOrReport<Sprite>(path) : null;
        sprites[path] = sprite;
        return sprite;
    }
}
