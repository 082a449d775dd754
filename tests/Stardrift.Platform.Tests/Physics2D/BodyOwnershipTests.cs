/*
 * Checks which body a collider belongs to as rigidbodies are added, switched off, reparented and
 * removed. A collider with no rigidbody on itself or above it has a static body of its own, so the
 * world's body count shows whether old bodies are cleaned up.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Platform.Tests.Physics2D;

public class BodyOwnershipTests
{
    [Fact]
    public void A_collider_moves_between_its_own_static_body_and_the_nearest_rigidbody_as_they_come_and_go()
    {
        using var world = new PhysicsFixture();
        var obj = world.Create("Ship", Vector2.Zero);
        var circle = obj.AddComponent<CircleCollider2D>();
        Assert.Null(circle.AttachedRigidbody);
        Assert.Equal(1, world.Physics.BodyCount);

        var body = obj.AddComponent<Rigidbody2D>(); // added after the collider: the collider moves onto it
        Assert.Same(body, circle.AttachedRigidbody);
        // Still one: the collider's own static body went away when it joined the rigidbody.
        Assert.Equal(1, world.Physics.BodyCount);
        body.Enabled = false;
        Assert.Null(circle.AttachedRigidbody);
        body.Enabled = true;
        Assert.Same(body, circle.AttachedRigidbody);

        // Reparenting is noticed at the next step: the collider joins the nearer body, then stands alone.
        var holder = world.Create("Holder", new Vector2(5, 0)).AddComponent<Rigidbody2D>();
        var wing = world.Create("Wing", new Vector2(6, 0)).AddComponent<BoxCollider2D>();
        wing.Transform.SetParent(holder.Transform);
        world.Step();
        Assert.Same(holder, wing.AttachedRigidbody);
        wing.Transform.SetParent(null);
        world.Step();
        Assert.Null(wing.AttachedRigidbody);
        // The three are the ship's rigidbody, the holder's rigidbody and the wing's own static
        // body.
        Assert.Equal(3, world.Physics.BodyCount);

        holder.GameObject.SetActive(false);
        obj.Destroy();
        // Deactivating the holder and destroying the ship remove their bodies without a step,
        // which leaves the wing's.
        Assert.Equal(1, world.Physics.BodyCount);
    }
}
