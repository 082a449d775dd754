/*
 * Checks when enter, stay and exit calls are made for triggers and solid colliders, and which
 * objects receive them. Recorders on the objects write each call into a journal; a test changes
 * the scene, steps the world and takes the journal, which also empties it for the next phase. The
 * expected lists are exact, so an extra, missing or repeated call fails the test. The cases cover
 * moving, resting, disabling, ignored layers, child colliders and copied templates.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Platform.Tests.Physics2D;

public class ContactCallTests
{
    [Fact]
    public void Trigger_placed_by_a_position_write_begins_stays_and_ends_on_both_sides()
    {
        using var world = new PhysicsFixture();
        var ship = world.Floater("Ship", new Vector2(-5, 0));
        var rock = world.StaticBox("Rock", Vector2.Zero, Vector2.One);
        var shipLog = PhysicsFixture.Record(ship);
        var rockLog = PhysicsFixture.Record(rock);
        world.Step();
        Assert.Empty(shipLog.Take());

        // The ship is placed through its transform, not its body, so the step must pick up the new
        // position before it looks for contacts.
        ship.Transform.Position = new Vector3(0.4f, 0, 0);
        world.Step();
        Assert.Equal(["Ship: TriggerEnter Rock"], shipLog.Take());
        Assert.Equal(["Rock: TriggerEnter Ship"], rockLog.Take());
        // Stay comes once per step on each side, and not in the step that made the Enter call.
        world.Step(2);
        Assert.Equal(["Ship: TriggerStay Rock", "Ship: TriggerStay Rock"], shipLog.Take());
        Assert.Equal(["Rock: TriggerStay Ship", "Rock: TriggerStay Ship"], rockLog.Take());
        // A trigger pushes nothing: the ship stays where it was put.
        Assert.Equal(new Vector2(0.4f, 0), ship.Transform.Position2);

        ship.Transform.Position = new Vector3(5, 0, 0);
        world.Step();
        Assert.Equal(["Ship: TriggerExit Rock"], shipLog.Take());
        Assert.Equal(["Rock: TriggerExit Ship"], rockLog.Take());
        world.Step(3);
        Assert.Empty(shipLog.Take());
        Assert.Empty(rockLog.Take());
    }

    [Fact]
    public void Solid_body_resting_on_ground_gets_collision_calls_and_is_held_up()
    {
        using var world = new PhysicsFixture();
        var ground = world.StaticBox("Ground", Vector2.Zero, new Vector2(10, 1));
        // The ground's top is at 0.5 and the crate's bottom at 0.49, so they overlap by 0.01 and
        // the contact begins in the first step without a fall.
        var crate = world.Create("Crate", new Vector2(0, 0.99f));
        crate.AddComponent<Rigidbody2D>();
        crate.AddComponent<BoxCollider2D>();
        var crateLog = PhysicsFixture.Record(crate.Transform);
        var groundLog = PhysicsFixture.Record(ground);

        world.Step();
        Assert.Equal(["Crate: CollisionEnter Ground"], crateLog.Take());
        Assert.Equal(["Ground: CollisionEnter Crate"], groundLog.Take());
        world.Step(25);
        // One Stay for each of the 25 steps and nothing else: small movements while settling must
        // not end and restart the contact.
        Assert.Equal(Enumerable.Repeat("Crate: CollisionStay Ground", 25), crateLog.Take());
        Assert.Equal(Enumerable.Repeat("Ground: CollisionStay Crate", 25), groundLog.Take());
        // Resting on the solver's thin skin of about a hundredth on each shape.
        Assert.InRange(crate.Transform.Position.Y, 0.99f, 1.03f);

        // Lifting the crate well clear ends the contact in one step; the little it falls in that
        // step cannot bring it back.
        crate.Transform.Position = new Vector3(0, 5, 0);
        world.Step();
        Assert.Equal(["Crate: CollisionExit Ground"], crateLog.Take());
        Assert.Equal(["Ground: CollisionExit Crate"], groundLog.Take());
    }

    [Fact]
    public void Switching_a_collider_off_ends_its_contacts_and_on_again_begins_them()
    {
        using var world = new PhysicsFixture();
        var ship = world.Floater("Ship", Vector2.Zero);
        var rock = world.StaticBox("Rock", Vector2.Zero, Vector2.One);
        var shipLog = PhysicsFixture.Record(ship);
        var rockLog = PhysicsFixture.Record(rock);
        world.Step(2);
        // Throws away the calls from the first two steps, so that what follows holds only the
        // effect of the switch.
        shipLog.Take();
        rockLog.Take();

        rock.Enabled = false;
        world.Step();
        Assert.Equal(["Ship: TriggerExit Rock"], shipLog.Take());
        // The rock's other components heard the begin, so they hear the end.
        Assert.Equal(["Rock: TriggerExit Ship"], rockLog.Take());
        world.Step(2);
        Assert.Empty(shipLog.Take());
        // A disabled collider must also vanish from overlap queries, not just stop making contact
        // calls.
        Assert.DoesNotContain(rock, world.Physics.OverlapCircleAll(Vector2.Zero, 0.1f, LayerMask.Everything));

        rock.Enabled = true;
        // Neither object moved, so the new Enter comes only from switching the collider back on.
        world.Step();
        Assert.Equal(["Ship: TriggerEnter Rock"], shipLog.Take());
    }

    [Fact]
    public void Ignored_layer_pairs_make_no_contact()
    {
        using var world = new PhysicsFixture();
        world.Physics.IgnoreLayerCollision(1, 2);
        var ship = world.Floater("Ship", Vector2.Zero, layer: 1);
        world.StaticBox("Ignored", Vector2.Zero, Vector2.One, layer: 2);
        world.StaticBox("Seen", Vector2.Zero, Vector2.One, layer: 3);
        var log = PhysicsFixture.Record(ship);
        world.Step();
        Assert.Equal(["Ship: TriggerEnter Seen"], log.Take());

        // Lifting the rule applies to shapes that already overlap: the next step begins the
        // contact with "Ignored" while "Seen" goes on with a Stay.
        world.Physics.IgnoreLayerCollision(1, 2, ignore: false);
        world.Step();
        // Sorted because the order of calls for two different contacts in one step is not part of
        // what is tested.
        Assert.Equal(["Ship: TriggerEnter Ignored", "Ship: TriggerStay Seen"], log.Take().Order());
    }

    [Fact]
    public void Child_collider_belongs_to_the_parent_body_and_contacts_reach_both_objects()
    {
        using var world = new PhysicsFixture();
        var parent = world.Create("Parent", new Vector2(-1.5f, 0));
        var body = parent.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        var child = world.Scene.CreateObject("Child", parent.Transform);
        // This puts the child at x = -0.5, short of the rock at 1. The parent's move of 1.5 then
        // takes the child to the rock's centre while the parent stops at 0.
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var sensor = child.AddComponent<CircleCollider2D>();
        sensor.IsTrigger = true;
        world.StaticBox("Rock", new Vector2(1, 0), Vector2.One);
        var parentLog = PhysicsFixture.Record(body);
        var childLog = PhysicsFixture.Record(sensor);

        // The collider sits on the child, but the nearest rigidbody is on the parent, so it joins
        // that body and gets none of its own.
        Assert.Same(body, sensor.AttachedRigidbody);
        Assert.Equal(2, world.Physics.BodyCount); // the parent's and the rock's own static body

        body.Velocity = new Vector2(75, 0); // 1.5 units in one 0.02 s step
        world.Step();
        Assert.Equal(0, parent.Transform.Position.X, 3);
        Assert.Equal(1, child.Transform.Position.X, 3);
        // Stops the body on the rock for a second step. The journals then hold one Enter and no
        // Stay, so an overlap reached by movement within a step is reported in the following step.
        body.Velocity = Vector2.Zero;
        world.Step();
        Assert.Equal(["Parent: TriggerEnter Rock"], parentLog.Take());
        Assert.Equal(["Child: TriggerEnter Rock"], childLog.Take());
    }

    [Fact]
    public void Copy_of_a_template_placed_at_a_position_gets_its_own_body_there()
    {
        using var world = new PhysicsFixture();
        // The template is made outside the scene, so it must add no body to the world; only its
        // copies do.
        var template = new GameObject("Bullet");
        template.AddComponent<Rigidbody2D>().GravityScale = 0;
        template.AddComponent<CircleCollider2D>().IsTrigger = true;
        template.AddComponent<ContactRecorder>();
        world.StaticBox("Rock", new Vector2(3, 0), Vector2.One);

        var near = world.Host.Engine.Instantiate(template, new Vector3(3, 0, 0));
        var far = world.Host.Engine.Instantiate(template, new Vector3(-3, 0, 0));
        world.Step();
        // One body for the rock and one for each copy.
        Assert.Equal(3, world.Physics.BodyCount);
        Assert.Equal(["Bullet: TriggerEnter Rock"], near.GetComponent<ContactRecorder>()!.Take());
        // The copies keep separate journals: the near one's contact does not show up here.
        Assert.Empty(far.GetComponent<ContactRecorder>()!.Take());
        // The body itself, not just the transform, must start where the copy was placed.
        Assert.Equal(new Vector2(-3, 0), far.GetComponent<Rigidbody2D>()!.Position);
    }
}
