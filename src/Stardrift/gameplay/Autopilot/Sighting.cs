using Microsoft.Xna.Framework;

namespace Stardrift.Gameplay;

public enum SightingKind
{
    /// <summary>A rock or a comet: touching it ends the flight.</summary>
    Hazard,
    Star,
    Magnet,
    /// <summary>The pull around a black hole; <see cref="Sighting.Radius"/> is the pull's reach.</summary>
    BlackHole,
}

/// <summary>One thing the pilot sees: where it is now, how it has been moving and how far it reaches (a circle
/// round its shape).</summary>
public struct Sighting
{
    public SightingKind Kind;
    public Vector2 Position;
    public Vector2 Velocity;
    public float Radius;

    /// <summary>Where it will be after <paramref name="seconds"/> if it keeps moving as it does.</summary>
    public readonly Vector2 At(float seconds) => Position + Velocity * seconds;
}
