/*
 * Fills a scene with a camera and a repeatable crowd of moving sprites. Build places each sprite
 * once and gives it a Drifter, whose Update then moves it frame by frame and brings it back at the
 * opposite edge. The sprites share one image and vary in position, tint, sorting order and
 * velocity.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Scenes;

namespace Stardrift.Bench;

/// <summary>1,000 drifting sprites under a camera; the physics part adds 300 bodies with trigger contacts.</summary>
internal static class BenchScenario
{
    public const string Name = "bench";
    public const int SpriteCount = 1000;

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>();

        var image = ImageData.Solid(32, 32, 255, 220, 120, 255, "bench-square");
        var sprite = Sprite.Whole(image);
        // The fixed seed repeats the same draws each run; adding or reordering a draw changes the
        // sprites that follow.
        var random = new Random(7);
        for (int i = 0; i < SpriteCount; i++)
        {
            var obj = scene.CreateObject($"sprite {i}");
            obj.Transform.Position = new Vector3(random.NextSingle() * 18 - 9, random.NextSingle() * 10 - 5, 0);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = i % 5;
            renderer.Color = new Color(random.Next(80, 255), random.Next(80, 255), random.Next(80, 255));
            obj.AddComponent<Drifter>().Velocity = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 2f;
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
        // Shifts by the full width rather than snapping to the edge, which keeps the overshoot:
        // 9.7 becomes -9.5.
        if (p.X > 9.6f) p.X -= 19.2f; else if (p.X < -9.6f) p.X += 19.2f;
        if (p.Y > 5.4f) p.Y -= 10.8f; else if (p.Y < -5.4f) p.Y += 10.8f;
        Transform.Position = p;
    }
}
