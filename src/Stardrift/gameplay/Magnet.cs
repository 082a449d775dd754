using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Rendering;

namespace Stardrift.Gameplay;

/// <summary>The ship's magnet. While charged it catches the colliders on <see cref="Mask"/> within its radius;
/// whatever it caught keeps flying to it, charged or not, until it is switched off or destroyed.</summary>
public sealed class Magnet : Component
{
    public LayerMask Mask;

    float time;
    float timer;
    float speed;
    float radius;
    readonly List<Collider2D> cols = new();
    readonly List<Transform> catchedObjects = new();
    bool isActive;
    SpriteRenderer? spriteRenderer;

    static GameSettings gameSettings => Logic.Defs.GameSettings;

    protected override void Awake()
    {
        time = gameSettings.MagnetTime;
        speed = gameSettings.MagnetSpeed;
        radius = gameSettings.MagnetRadius;
        spriteRenderer = GetComponent<SpriteRenderer>();
    }

    /// <summary>Charges the magnet for the full time; a pick-up while charged restarts it, charges do not add up.</summary>
    public void Activate()
    {
        GameObject.SetActive(true);
        timer = time;
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        if (timer > 0f)
        {
            isActive = true;
            timer -= dt;
        }
        else isActive = false;
        if (spriteRenderer is not null) spriteRenderer.Enabled = isActive;

        if (isActive) Catch();
        Pull(dt);
    }

    void Catch()
    {
        if (Engine.GetSystem<PhysicsSystem>() is not { } physics) return;
        var centre = Transform.Position;
        physics.OverlapCircle(new Vector2(centre.X, centre.Y), radius, Mask, cols);
        for (int i = 0; i < cols.Count; i++)
        {
            var caught = cols[i].Transform;
            if (!catchedObjects.Contains(caught)) catchedObjects.Add(caught);
        }
    }

    void Pull(float dt)
    {
        var target = Transform.Position;
        for (int i = 0; i < catchedObjects.Count;)
        {
            var caught = catchedObjects[i];
            if (!caught.IsAlive() || !caught.GameObject.ActiveInHierarchy)
            {
                catchedObjects.RemoveAt(i);
                continue;
            }
            var position = caught.Position;
            var towards = target - position;
            float distance = towards.Length();
            if (distance > 1e-6f) caught.Position = position + towards / distance * (speed * dt);
            i++;
        }
    }
}
