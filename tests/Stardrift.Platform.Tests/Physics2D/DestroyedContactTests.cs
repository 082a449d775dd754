/*
 * Checks which contact calls arrive when one of two touching objects is destroyed, either inside a
 * handler while calls are being delivered or between two steps. Both tests build a scene with
 * PhysicsFixture, attach recorders, advance whole steps and compare what was recorded. The first
 * writes to one shared journal, so the order of calls across objects can be read from it; the
 * second keeps a log per object.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Platform.Tests.Physics2D;

public class DestroyedContactTests
{
    /// <summary>A rock that destroys the ship in its own enter handler, while the ship overlaps two more rocks
    /// whose calls may come before or after in the same delivery.</summary>
    [Fact]
    public void Ship_destroyed_in_a_contact_handler_gets_no_more_calls_and_survivors_that_met_it_get_exit()
    {
        using var world = new PhysicsFixture();
        var journal = new List<string>();
        var ship = world.Floater("Ship", new Vector2(-10, 0));
        PhysicsFixture.Record(ship, journal);
        // ToArray runs the lazy Select once, so the boxes exist before the step and rocks[1] is
        // the recorder that really sits on B.
        ContactRecorder[] rocks = new[] { "A", "B", "C" }.Select(n => PhysicsFixture.Record(world.StaticBox(n, Vector2.Zero, Vector2.One), journal)).ToArray();
        rocks[1].OnCall = (_, call, other) =>
        {
            // B's later exit call also lands here and must not destroy the ship again.
            if (call != "TriggerEnter" || !other.IsAlive()) return;
            other.GameObject.Destroy();
            journal.Add("destroyed");
        };

        // The ship waited 10 units away, so this one step starts all three overlaps together.
        ship.Transform.Position = Vector3.Zero;
        world.Step();
        int cut = journal.IndexOf("destroyed");
        // IndexOf gives -1 if B never met a live ship, which would make the checks below
        // meaningless.
        Assert.True(cut > 0, string.Join(" | ", journal));
        var after = journal.Skip(cut + 1).ToList();
        Assert.DoesNotContain(after, e => e.StartsWith("Ship:"));
        Assert.All(after, e => Assert.EndsWith("TriggerExit Ship", e));
        Assert.Contains("B: TriggerExit Ship", after);
        // Each rock that heard the ship arrive hears it leave, and no other rock hears anything.
        foreach (var name in new[] { "A", "B", "C" })
            Assert.Equal(journal.Count(e => e == $"{name}: TriggerEnter Ship"), journal.Count(e => e == $"{name}: TriggerExit Ship"));

        journal.Clear();
        world.Step(3);
        Assert.Empty(journal);
        Assert.Equal(3, world.Physics.BodyCount);
    }

    [Fact]
    public void Object_destroyed_between_steps_is_out_of_the_world_at_once_and_the_survivor_gets_exit_next_step()
    {
        using var world = new PhysicsFixture();
        var ship = world.Floater("Ship", Vector2.Zero);
        var rock = world.StaticBox("Rock", Vector2.Zero, Vector2.One);
        var shipLog = PhysicsFixture.Record(ship);
        var rockLog = PhysicsFixture.Record(rock);
        world.Step(2);
        // Empties both logs of the arrival calls, so the next comparison sees only what the
        // destruction caused.
        shipLog.Take();
        rockLog.Take();

        rock.GameObject.Destroy();
        // Queried before any step, so removal may not wait for the next one.
        Assert.DoesNotContain(rock, world.Physics.OverlapCircleAll(Vector2.Zero, 1, LayerMask.Everything));
        world.Step();
        Assert.Equal(["Ship: TriggerExit Rock"], shipLog.Take());
        Assert.Empty(rockLog.Take());
        world.Step(2);
        Assert.Empty(shipLog.Take());
        Assert.Equal(1, world.Physics.BodyCount);
    }
}
