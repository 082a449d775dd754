using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Scenes;

namespace Stardrift.Bench;

/// <summary>Drifting sprites under a camera (1,000 by default), some of them physics bodies (300: dynamic, no gravity,
/// trigger circles) that keep overlapping one another, so trigger contacts begin and end every frame.</summary>
internal static class SpriteScenario
{
    public const string Name = "bench";

    public static Action<Scene> Build(int sprites, int bodies) => scene => Build(scene, sprites, bodies);

    static void Build(Scene scene, int sprites, int bodies)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();

        var sprite = Sprite.Whole(ImageData.Solid(32, 32, 255, 220, 120, 255, "bench-square"));
        var random = new Random(7);
        for (int i = 0; i < sprites; i++)
        {
            var obj = scene.CreateObject($"sprite {i}");
            obj.Transform.Position = new Vector3(random.NextSingle() * 18 - 9, random.NextSingle() * 10 - 5, 0);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = i % 5;
            renderer.Color = new Color(random.Next(80, 255), random.Next(80, 255), random.Next(80, 255));
            var velocity = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 2f;
            if (i < bodies)
            {
                var body = obj.AddComponent<Rigidbody2D>();
                body.GravityScale = 0;
                var circle = obj.AddComponent<CircleCollider2D>();
                circle.Radius = 0.16f;
                circle.IsTrigger = true;
                obj.AddComponent<ContactCounter>();
                obj.AddComponent<BodyDrifter>().Velocity = velocity;
            }
            else obj.AddComponent<Drifter>().Velocity = velocity;
        }
    }
}

/// <summary>Moves its object and wraps it round the screen edges.</summary>
internal sealed class Drifter : Component
{
    public Vector2 Velocity;

    protected override void Update()
    {
        var p = Transform.Position + new Vector3(Velocity * Engine.Time.DeltaTime, 0);
        Transform.Position = Wrap(p);
    }

    public static Vector3 Wrap(Vector3 p)
    {
        if (p.X > 9.6f) p.X -= 19.2f; else if (p.X < -9.6f) p.X += 19.2f;
        if (p.Y > 5.4f) p.Y -= 10.8f; else if (p.Y < -5.4f) p.Y += 10.8f;
        return p;
    }
}

/// <summary>Keeps a body moving at a fixed velocity, wrapping round the screen edges.</summary>
internal sealed class BodyDrifter : Component
{
    public Vector2 Velocity;
    Rigidbody2D? body;

    protected override void Awake() => body = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        body!.Velocity = Velocity;
        var p = Transform.Position;
        var wrapped = Drifter.Wrap(p);
        if (wrapped != p) body.Position = new Vector2(wrapped.X, wrapped.Y);
    }
}

/// <summary>Counts trigger contacts, so the benchmark can report that they happen.</summary>
internal sealed class ContactCounter : Component
{
    public static long Begins;
    protected override void OnTriggerEnter(Collider2D other) => Begins++;
}
