using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Tests.Physics2D;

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
        using var s = new PhysicsScene();
        var meteor = s.Create("meteor", new Vector2(240, 3));
        meteor.Transform.LocalRotation = 37f;
        meteor.AddComponent<CircleCollider2D>().Radius = 0.6f;
        meteor.AddComponent<Drift>();
        s.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Step(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
