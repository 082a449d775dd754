using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Gameplay;

/// <summary>Scenery that slides sideways: each time it is enabled its body gets the velocity (speed, 0).</summary>
public sealed class ScrollingObject : Component
{
    public float speed;

    protected override void OnEnable()
    {
        // Also fine before the body has joined the world: it starts with the velocity set here.
        if (GetComponent<Rigidbody2D>() is { } body) body.Velocity = new Vector2(speed, 0f);
    }
}
