namespace Stardrift.Platform.Resources;

/// <summary>Base of designer data read from a JSON file (game settings, level lists, tuning tables). Subclasses
/// declare public fields with their defaults in field initialisers; a file sets the fields it names and the rest
/// keep their defaults. Load one with <c>engine.Resources.Load&lt;GameSettings&gt;("Configs/GameSettings")</c>.</summary>
public abstract class ConfigAsset
{
    /// <summary>The asset's file name without extension ("GameSettings"); empty for one written inline in another file.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>The resource path it was loaded from ("Configs/GameSettings"); empty when inline.</summary>
    public string AssetPath { get; internal set; } = "";

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
