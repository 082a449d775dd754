using Stardrift.Platform.Audio;
using Stardrift.Platform.Objects;

namespace Stardrift.Core;

/// <summary>One planet: its id (also its stored progress key and the localization key of its name), background,
/// theme, levels (templates, indexed by the 0-based level) and what unlocks it.</summary>
public sealed class PlanetConfig
{
    public string Id = "";
    public GameObject? Background;
    public AudioClip? Theme;
    public GameObject[] Levels = [];
    public PlanetRequirements Requirements = new();
}

/// <summary>A planet is unlocked once the player has completed <see cref="LevelIndex"/> levels of the planet
/// <see cref="PlanetType"/>; an id that no planet has means no requirement.</summary>
public sealed class PlanetRequirements
{
    public string PlanetType = "";
    [Range(0, 1000, Unit = "levels")]
    public int LevelIndex;
}
