using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Stardrift.Platform.Physics2D;

/// <summary>A circle of <see cref="Radius"/> local units around <see cref="Collider2D.Offset"/>. Under a non-uniform
/// scale it stays a circle, sized by the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;

    /// <summary>Can change at run time (a growing blast, say): the fixture is rebuilt at once.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A radius cannot be negative");
            radius = value;
            ShapeChanged();
        }
    }

    internal float WorldRadius(Vector3 lossyScale) => radius * MathF.Max(MathF.Abs(lossyScale.X), MathF.Abs(lossyScale.Y));

    internal override void BuildShapes(in Matrix toBody, Vector3 lossyScale, List<Shape> into)
    {
        float r = WorldRadius(lossyScale);
        if (r < 1e-5f) return;
        into.Add(new CircleShape(r, PhysicsSystem.Density) { Position = PhysicsMath.ToAether(PhysicsMath.Apply(Offset, toBody)) });
    }

    internal override Bounds2D ComputeBounds(in Matrix toWorld, Vector3 lossyScale)
    {
        var c = PhysicsMath.Apply(Offset, toWorld);
        var r = new Vector2(WorldRadius(lossyScale));
        return new Bounds2D(c - r, c + r);
    }
}
