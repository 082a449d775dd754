using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Legacy;

/// <summary>Sets a background star drifting once, when it starts. The speed is the inverse of
/// <see cref="moveSpeed"/>: a larger value drifts more slowly, and a negative one drifts left.</summary>
public sealed class backStarsMoveScript : Component
{
    public Vector2 velocity;
    public float moveSpeed;

    protected override void Start()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body is null)
        {
            Engine.Log.Error($"backStarsMoveScript on '{GameObject.Name}' needs a Rigidbody2D on its object; the star stays put");
            return;
        }
        if (moveSpeed == 0)
        {
            // 1 / 0 would send the star off at infinite speed and poison the physics world.
            Engine.Log.Error($"backStarsMoveScript on '{GameObject.Name}' has a moveSpeed of 0; the star stays put");
            return;
        }
        velocity = new Vector2(1f / moveSpeed, 0f);
        body.Velocity = velocity;
    }
}
