namespace Stardrift.Gameplay;

/// <summary>The object layers the level content uses.</summary>
public static class Layers
{
    /// <summary>Rocks, black holes and comets: what a revive clears around the ship.</summary>
    public const int Hazards = 8;

    /// <summary>Stars: what the magnet catches.</summary>
    public const int Collectables = 9;

    /// <summary>The ship.</summary>
    public const int Player = 10;
}
