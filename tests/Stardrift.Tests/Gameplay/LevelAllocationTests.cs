using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Gameplay;

/// <summary>Guards against per-frame garbage in a running level; bobbing star groups on a scrolling strip used to
/// rebuild every star's shape each step. A count of bytes on this thread, not a timing.</summary>
[Collection(StaticStateCollection.Name)]
public class LevelAllocationTests
{
    [Fact]
    public void Frames_of_a_level_with_a_steering_ship_a_black_hole_comets_and_bobbing_stars_allocate_nothing()
    {
        using var f = new GameplayFixture();
        f.Core.StartLevel();
        var spawn = GameplayFixture.Spawn;
        var ship = f.Ship();
        Logic.Vertical = 1f;
        Logic.JoystickPositionY = spawn.Y - 0.5f;

        var hole = f.Piece("BlackHole", Tags.BlackHole, Layers.Hazards, spawn + new Vector3(0, 1.2f, 0));
        hole.AddComponent<BlackHole>();
        var animation = hole.AddComponent<BlackHoleAnimation>();
        animation.Glow = hole.Transform;
        animation.InnerGlow = hole.AddComponent<SpriteRenderer>();
        for (int k = 0; k < 10; k++)
        {
            var strip = f.Mover("Strip", 0, new Vector3(k * 3f, -3f, -2f));
            strip.AddComponent<ScrollingObject>().speed = -0.05f;
            var group = new GameObject("Group");
            group.Transform.SetParent(strip.Transform, worldPositionStays: false);
            group.AddComponent<Stars>();
            for (int i = 0; i < 5; i++) f.Star(group.Transform.Position + new Vector3(i * 0.6f, 0, 0), parent: group.Transform);
            var comet = f.Mover("Comet", Layers.Hazards, new Vector3(20f + k, -5f, -2f)).AddComponent<Comet>();
            comet.Speed = new Vector2(-0.1f, 1f);
            comet.ActivatingDistance = 5f;
            comet.DestroyDistance = 50f;
        }

        f.Step(200); // warm-up: lists and pools reach their working size
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(GameState.Playing, Logic.GetState());
        Assert.True(ship.Transform.Position.Y > spawn.Y - 0.5f); // the pull is on
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Frames_flown_by_the_autopilot_allocate_nothing_once_it_has_seen_the_pieces()
    {
        using var f = new GameplayFixture();
        f.Core.StartLevel();
        f.Ship();
        var strip = f.Mover("Strip", 0, new Vector3(0f, 0f, -2f));
        strip.AddComponent<ScrollingObject>().speed = -0.5f;
        for (int k = 0; k < 8; k++)
        {
            f.Piece("Rock", Tags.Rock, Layers.Hazards, new Vector3(-2f + k * 1.5f, k % 2 == 0 ? 3f : -2f, -2f), 0.5f, strip.Transform);
            f.Star(new Vector3(-1f + k * 1.5f, 0.5f, -2f), strip.Transform, delay: 100f);
        }
        f.Scene.CreateObject("Pilot").AddComponent<Autopilot>();

        f.Step(100); // warm-up: the pilot's lists and tables reach their working size
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(GameState.Playing, Logic.GetState());
        Assert.NotEqual(0f, Logic.Vertical + Logic.JoystickPositionY); // it has been steering
        Assert.Equal(0, allocated);
    }

    /// <summary>Guards the frames in which stars are caught: their sparkle, shrink, switch-off, sound and counter once
    /// made a few hundred bytes per star. The shipped star template, as levels use it.</summary>
    [Fact]
    public void Catching_stars_allocates_nothing_once_the_first_ones_are_caught()
    {
        using var f = new GameplayFixture();
        f.Core.StartLevel();
        var spawn = GameplayFixture.Spawn;
        f.Ship();
        Logic.Vertical = 0f;
        Logic.JoystickPositionY = spawn.Y;
        f.Engine.Resources.Types.RegisterAssembly(typeof(StarObject).Assembly);
        var template = f.Engine.Resources.Load<GameObject>("Templates/Pieces/Star");
        var strip = f.Mover("Strip", 0, new Vector3(spawn.X + 1f, spawn.Y, spawn.Z), velocity: new Vector2(-6f, 0));
        for (int i = 0; i < 60; i++) f.Engine.Instantiate(template, strip.Transform.Position + new Vector3(i * 0.5f, 0, 0), parent: strip.Transform);

        f.Step(30); // warm-up: the first stars are caught, lists and pools reach their working size
        int caughtBefore = Logic.StarsCollected;
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Logic.StarsCollected - caughtBefore > 20, $"only {Logic.StarsCollected - caughtBefore} stars were caught");
        Assert.Equal(0, allocated);
    }
}
