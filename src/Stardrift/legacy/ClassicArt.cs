using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;

namespace Stardrift.Legacy;

/// <summary>The classic mode's look: its sprites (Sprites/Classic), its font and its flat palette.</summary>
internal sealed class ClassicArt
{
    public static readonly Color Ink = new(14, 16, 36);
    public static readonly Color Panel = new(24, 28, 62, 235);
    public static readonly Color Dim = new(6, 8, 20, 170);
    public static readonly Color Text = new(244, 246, 255);
    public static readonly Color Muted = new(160, 170, 214);
    public static readonly Color Gold = new(255, 206, 84);
    public static readonly Color Danger = new(255, 102, 96);

    readonly Platform.Resources.ResourceLoader resources;

    public ClassicArt(Engine engine)
    {
        resources = engine.Resources;
        Font = resources.LoadOrReport<FontAsset>("Fonts/NotoSans-Bold") ?? FontAsset.BuiltIn;
        Button = Sprite("button");
    }

    public FontAsset Font { get; }

    /// <summary>The flat button, nine-sliced (by its sidecar) so it stretches to any size.</summary>
    public Sprite Button { get; }

    /// <summary>A broken or missing picture draws as the placeholder, reported once.</summary>
    public Sprite Sprite(string name) => resources.LoadOrReport<Sprite>("Sprites/Classic/" + name)!;
}
