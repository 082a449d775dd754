using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Gameplay;

/// <summary>Moves only sideways until it is within <see cref="ActivatingDistance"/> ahead of the ship, then with
/// its full <see cref="Speed"/>; destroys itself once more than <see cref="DestroyDistance"/> behind the ship.</summary>
public sealed class Comet : Component
{
    public Vector2 Speed;
    public float ActivatingDistance;
    public float DestroyDistance;

    PlayerController? player;
    Rigidbody2D? rbody;

    protected override void Awake() => rbody = GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (!player.IsAlive())
        {
            player = Engine.FindFirst<PlayerController>();
            return;
        }

        float cometX = Transform.Position.X;
        float shipX = player.Transform.Position.X;
        float ahead = cometX - shipX;
        if (ahead > ActivatingDistance)
        {
            SetVelocity(new Vector2(Speed.X, 0f));
            return;
        }
        SetVelocity(Speed);
        if (cometX < shipX && shipX - cometX > DestroyDistance) GameObject.Destroy();
    }

    void SetVelocity(Vector2 velocity)
    {
        if (rbody is not null) rbody.Velocity = velocity;
    }
}
