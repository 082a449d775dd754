using Microsoft.Xna.Framework;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Platform.Tests.Physics2D;

public class NestedBodyTests
{
    /// <summary>Guards against a child body being carried by its moving parent body when the parent happens to be
    /// written back after it: a comet flying inside a scrolling level would then fly at the sum of both speeds.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_moving_child_body_keeps_its_own_velocity_inside_a_moving_parent_body(bool childFirst)
    {
        using var s = new PhysicsFixture();
        var level = s.Create("level", Vector2.Zero);
        var child = s.Create("comet", new Vector2(5, 0));
        Rigidbody2D AddKinematic(Stardrift.Platform.Objects.GameObject o, Vector2 v)
        {
            var body = o.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            body.Velocity = v;
            return body;
        }
        if (childFirst) AddKinematic(child, new Vector2(-6, 0));
        AddKinematic(level, new Vector2(-4, 0));
        child.Transform.SetParent(level.Transform, worldPositionStays: true);
        if (!childFirst) AddKinematic(child, new Vector2(-6, 0));
        var resting = s.Create("star", new Vector2(2, 1));
        resting.Transform.SetParent(level.Transform, worldPositionStays: true);
        AddKinematic(resting, Vector2.Zero);

        s.Step(50); // one second
        Assert.Equal(-4f, level.Transform.Position.X, 2);
        Assert.Equal(-1f, child.Transform.Position.X, 2);
        Assert.Equal(-2f, resting.Transform.Position.X, 1); // a body at rest rides along with its parent
    }
}
