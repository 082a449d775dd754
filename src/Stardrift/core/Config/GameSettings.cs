using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Resources;

namespace Stardrift.Core;

/// <summary>Designer-tuned settings: movement, hazards, magnet, the daily star gift and the planets.
/// Loaded from "Configs/GameSettings"; fields a file leaves out keep these defaults.</summary>
public sealed class GameSettings : ConfigAsset
{
    // Base
    public bool UseCustomLanguage;
    public string CustomLanguage = "";

    // Player
    public float PlayerMoveSpeed;
    public float ClearObjectsRadius;
    public LayerMask ClearObjectsLayerMask;

    // Black Hole
    public float BlackHoleRadius = 2f;
    public float BlackHoleForce = 2f;

    // Magnet
    public float MagnetRadius = 5f;
    public float MagnetTime = 10f;
    public float MagnetSpeed = 2f;

    // Daily Gifts
    public int DailyGiftCount;
    /// <summary>In minutes.</summary>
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
