using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Platform.Tests.Physics2D;

public class PlacementRoundingTests
{
    sealed class Drift : Component
    {
        protected internal override void Update() => Transform.Position += new Vector3(-3f * Engine.Time.DeltaTime, 0, 0);
    }

    /// <summary>Guards against float rounding far from the origin reading as a moved collider, which rebuilt (and
    /// allocated) a rotated meteor's shape on every step.</summary>
    [Fact]
    public void A_rotated_collider_moved_far_from_the_origin_is_not_rebuilt_every_step()
    {
        using var s = new PhysicsFixture();
        var meteor = s.Create("meteor", new Vector2(240, 3));
        meteor.Transform.LocalRotation = 37f;
        meteor.AddComponent<CircleCollider2D>().Radius = 0.6f;
        meteor.AddComponent<Drift>();
        s.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Step(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    sealed class Pull : Component
    {
        protected internal override void Update() => Transform.LocalPosition += new Vector3(0, 1f * Engine.Time.DeltaTime, 0);
    }

    /// <summary>A circle pulled within its parent's body (a star the magnet draws in) moves its shape in place: found
    /// where it now is, with no shapes rebuilt (and so nothing allocated) on the way.</summary>
    [Fact]
    public void A_circle_moving_within_its_body_moves_in_place_without_allocating()
    {
        using var s = new PhysicsFixture();
        var strip = s.Create("strip", Vector2.Zero);
        var body = strip.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = new Vector2(-3, 0);
        var star = s.Create("star", new Vector2(4, 0), layer: 9);
        star.Transform.SetParent(strip.Transform, worldPositionStays: true);
        star.AddComponent<CircleCollider2D>().Radius = 0.3f;
        star.AddComponent<Pull>();
        s.Step(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Step(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var at = star.Transform.Position2;
        var found = new List<Collider2D>();
        Assert.Equal(1, s.Physics.OverlapCircle(at, 0.05f, LayerMask.GetMask(9), found));
        Assert.Equal(0, s.Physics.OverlapCircle(new Vector2(at.X, at.Y - 1.5f), 0.05f, LayerMask.GetMask(9), found));
    }
}
