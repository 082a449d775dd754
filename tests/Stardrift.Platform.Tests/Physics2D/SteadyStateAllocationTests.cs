using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Platform.Tests.Physics2D;

/// <summary>Guards against per-step garbage in the physics step: sensor fixtures and continuous collision in the
/// physics library allocate per shape test, and any LINQ, closure or growing list in our step would show here too.
/// A count of bytes on this thread, not a timing.</summary>
public class SteadyStateAllocationTests
{
    sealed class Shuttle : Component
    {
        public Rigidbody2D Body = null!;
        int steps;

        protected internal override void FixedUpdate()
        {
            if (steps++ % 25 == 0) Body.Velocity = new Vector2(steps / 25 % 2 == 0 ? 3 : -3, 0);
        }
    }

    sealed class CallCounter : Component
    {
        public int Count;
        protected internal override void OnTriggerEnter(Collider2D other) => Count++;
        protected internal override void OnTriggerStay(Collider2D other) => Count++;
        protected internal override void OnTriggerExit(Collider2D other) => Count++;
        protected internal override void OnCollisionStay(Collider2D other) => Count++;
    }

    [Fact]
    public void Steps_of_a_300_body_scene_with_trigger_contacts_coming_and_going_allocate_nothing()
    {
        using var world = new PhysicsFixture();
        var counters = new List<CallCounter>();
        for (int i = 0; i < 140; i++)
        {
            var at = new Vector2(i % 14 * 3, i / 14 * 3);
            var ship = world.Floater("Ship", at, radius: 0.6f);
            if (i % 3 == 0) ship.GameObject.AddComponent<Shuttle>().Body = ship.AttachedRigidbody!;
            counters.Add(ship.GameObject.AddComponent<CallCounter>());
            world.StaticBox("Rock", at + new Vector2(0.5f, 0), Vector2.One, trigger: i % 2 == 0);
        }
        world.StaticBox("Ground", new Vector2(0, -10), new Vector2(60, 1));
        for (int i = 0; i < 20; i++)
        {
            var crate = world.Create("Crate", new Vector2(i * 2 - 20, -9));
            crate.AddComponent<Rigidbody2D>();
            crate.AddComponent<BoxCollider2D>();
        }
        Assert.Equal(301, world.Physics.BodyCount);

        world.Step(300); // warm-up: pools, dictionaries and lists reach their working size
        int callsBefore = counters.Sum(c => c.Count);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(200);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(counters.Sum(c => c.Count) - callsBefore > 200 * 100, "the scene should keep over a hundred contacts going");
    }
}
