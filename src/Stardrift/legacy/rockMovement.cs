using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Legacy;

/// <summary>Moves its object at a constant velocity in game time: the classic levels' meteors and stars.</summary>
public sealed class rockMovement : Component
{
    /// <summary>Units per second.</summary>
    public Vector3 velocity = new(-3f, 0f, 0f);

    protected override void Update() => Transform.Position += velocity * Engine.Time.DeltaTime;
}
