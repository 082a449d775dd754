using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Gameplay;

/// <summary>A black hole's trigger area: its circle takes the configured radius. The ship works out the pull
/// while it stays inside (see <see cref="PlayerController"/>), in 3D, so black holes sit at the ship's depth.</summary>
public sealed class BlackHole : Component
{
    float radius;

    public float Radius => radius;

    protected override void Start()
    {
        radius = Logic.Defs.GameSettings.BlackHoleRadius;
        if (GetComponent<CircleCollider2D>() is { } circle) circle.Radius = radius;
    }
}
