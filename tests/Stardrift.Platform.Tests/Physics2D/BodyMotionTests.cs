/*
 * Checks how a rigidbody moves under gravity, forces, velocity and direct placement, and that its
 * object's transform follows. Each test sets up a body in a small physics world, runs a known
 * number of fixed steps and compares the result with values worked out by hand.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Platform.Tests.Physics2D;

public class BodyMotionTests
{
    /// <summary>Semi-implicit Euler at 0.02 s: after n steps v = -g·n·dt and y = -g·dt²·n(n+1)/2.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_scale_sets_how_fast_a_body_falls_and_the_transform_follows(float scale)
    {
        using var world = new PhysicsFixture();
        var rock = world.Create("Rock", new Vector2(0, 10));
        var body = rock.AddComponent<Rigidbody2D>();
        body.GravityScale = scale;
        body.Mass = 3; // mass must not change how fast things fall
        rock.AddComponent<CircleCollider2D>();

        world.Step(50);
        const float g = 9.81f, dt = PhysicsFixture.FixedStep;
        Assert.Equal(-g * scale * 50 * dt, body.Velocity.Y, 3);
        // With scale 1, 50 steps of 0.02 s give 10 - 9.81 × 0.0004 × 1275 ≈ 4.997. The exact curve
        // would give 5.095, so the check also pins down the integration order.
        Assert.Equal(10 - g * scale * dt * dt * 50 * 51 / 2, rock.Transform.Position.Y, 3);
        Assert.Equal(0, rock.Transform.Position.X, 5);
    }

    [Fact]
    public void Force_acts_for_one_step_and_mass_scales_it()
    {
        using var world = new PhysicsFixture();
        var body = world.Floater("Ship", Vector2.Zero).AttachedRigidbody!;
        body.Mass = 2;
        body.AddForce(new Vector2(10, 0));
        world.Step(3);
        // 10 / 2 × 0.02 = 0.1. Had the force lasted all three steps, the speed would be 0.3.
        Assert.Equal(10 / 2f * PhysicsFixture.FixedStep, body.Velocity.X, 5);
    }

    [Fact]
    public void Position_write_and_move_position_place_the_body_and_its_object()
    {
        using var world = new PhysicsFixture();
        var ship = world.Floater("Ship", Vector2.Zero);
        var body = ship.AttachedRigidbody!;
        body.Velocity = new Vector2(1, 0);

        body.Position = new Vector2(4, 4);
        // A position write reaches the transform at once, without a step.
        Assert.Equal(new Vector2(4, 4), ship.Transform.Position2);
        world.Step();
        // The write kept the velocity: one step at 1 unit per second adds 0.02 to 4.
        Assert.Equal(4.02f, ship.Transform.Position.X, 4);

        // Unlike a position write, the move is carried out by the next step, which must land on
        // the target whatever the body's velocity.
        body.MovePosition(new Vector2(4.5f, 3.8f));
        world.Step();
        Assert.Equal(4.5f, body.Position.X, 3);
        Assert.Equal(3.8f, body.Position.Y, 3);
        Assert.Equal(new Vector2(1, 0), body.Velocity); // the move's own velocity does not linger
    }
}
