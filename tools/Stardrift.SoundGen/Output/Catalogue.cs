/*
 * Lists the songs and effects as data, pairing each effect's output path and description with the
 * function that renders it.
 */
namespace Stardrift.SoundGen;

/// <summary>Every audio asset the game ships, with where it goes under the assets folder.</summary>
public static class Catalogue
{
    public const int EffectSampleRate = 44100;

    /// <summary>
    /// Path is relative to the assets folder and has no extension, because AssetWriter appends
    /// ".wav". Render receives the sample rate and returns the unmastered clip.
    /// </summary>
    public sealed record EffectAsset(string Path, string Description, Func<int, float[]> Render);

    /// <summary>
    /// Holds factory methods, so reading the list builds no song until an entry is called.
    /// </summary>
    public static IReadOnlyList<Func<Song>> Songs { get; } =
    [
        MainTheme.Create,
        ShopTheme.Create,
        VerdantTheme.Create,
        GlaciaTheme.Create,
        EmberTheme.Create,
        MeteoraTheme.Create,
        MagnetarTheme.Create,
    ];

    /// <summary>
    /// Entries without a folder in their path land directly in the assets root.
    /// </summary>
    public static IReadOnlyList<EffectAsset> SoundEffects { get; } =
    [
        new("Audio/Sfx/button_click", "soft UI click/pop", Effects.ButtonClick),
        new("Audio/Sfx/shop_click", "coin chime when buying", Effects.ShopClick),
        new("Audio/Sfx/pick_star", "bright rising sparkle for a star pick-up", Effects.PickStar),
        new("Audio/Sfx/explosion", "crunchy boom with low thump", Effects.Explosion),
        new("Audio/Sfx/sample_click", "pleasant blip for the engine sample scene", Effects.SampleClick),
        new("pickStarSound", "classic mode: 8-bit star pick-up arpeggio", RetroEffects.PickStar),
        new("explosionSound", "classic mode: 8-bit noise-channel explosion", RetroEffects.Explosion),
        new("clickSound", "classic mode: 8-bit click blip", RetroEffects.Click),
    ];
}
