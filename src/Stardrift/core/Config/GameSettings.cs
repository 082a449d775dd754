using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Resources;

namespace Stardrift.Core;

/// <summary>Designer-tuned settings: movement, hazards, magnet, the daily star gift and the planets.
/// Loaded from "Configs/GameSettings"; fields a file leaves out keep these defaults. Each number's allowed values
/// are on the field (see <see cref="RangeAttribute"/>); a refused or missing one takes the fallback given there.</summary>
public sealed class GameSettings : ConfigAsset
{
    // Base
    public bool UseCustomLanguage;
    public string CustomLanguage = "";

    // Player
    [Range(0, 100, AboveMin = true, Fallback = 6, Unit = "units a second")]
    public float PlayerMoveSpeed;
    [Range(0, 20, AboveMin = true, Fallback = 3, Unit = "units")]
    public float ClearObjectsRadius;
    public LayerMask ClearObjectsLayerMask;

    // Black Hole
    [Range(0, 20, AboveMin = true, Unit = "units")]
    public float BlackHoleRadius = 2f;
    [Range(0, 1000)]
    public float BlackHoleForce = 2f;

    // Magnet
    [Range(0, 20, AboveMin = true, Unit = "units")]
    public float MagnetRadius = 5f;
    [Range(0, 600, Unit = "seconds")]
    public float MagnetTime = 10f;
    [Range(0, 100, AboveMin = true, Unit = "units a second")]
    public float MagnetSpeed = 2f;

    // Daily Gifts
    [Range(0, 100_000, Unit = "stars")]
    public int DailyGiftCount;
    /// <summary>In minutes.</summary>
    [Range(1, 525_600, Fallback = 1440, Unit = "minutes")]
    public int DailyGiftCooldown;

    // Planets
    public PlanetConfig[] Planets = [];

    /// <summary>The first planet with exactly this id, or null.</summary>
    public PlanetConfig? GetPlanetConfig(string? id)
    {
        foreach (var planet in Planets)
            if (planet.Id == id) return planet;
        return null;
    }
}
