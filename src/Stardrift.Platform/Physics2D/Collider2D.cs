using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Stardrift.Platform.Objects;
using Vector2 = Microsoft.Xna.Framework.Vector2;
using Vector3 = Microsoft.Xna.Framework.Vector3;

namespace Stardrift.Platform.Physics2D;

/// <summary>Base of the 2D colliders. A collider belongs to the body of its nearest ancestor (or own object) that has
/// an enabled <see cref="Rigidbody2D"/>; with none above it, it makes a static body of its own. Its size follows the
/// object's world scale. Switching the component off takes its shapes out of the world and ends its contacts.</summary>
public abstract partial class Collider2D : Component
{
    static int nextId;

    bool isTrigger;
    Vector2 offset;

    // Runtime state and identity stay out of template copies (the copier skips readonly fields).
    internal readonly int Id = Interlocked.Increment(ref nextId);
    internal readonly ColliderRuntime Runtime = new();

    /// <summary>A trigger reports OnTrigger* contacts and pushes nothing; otherwise contacts are solid (OnCollision*).</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => isTrigger = value;
    }

    /// <summary>Shift of the shape's centre in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigidbody whose body carries this collider; null when it stands on a static body of its own.</summary>
    public Rigidbody2D? AttachedRigidbody => Runtime.Handle?.Rigidbody;

    /// <summary>World-space box around the shape as the transform places it now.</summary>
    public Bounds2D Bounds => ComputeBounds(Transform.LocalToWorld, Transform.LossyScale);

    /// <summary>Call after changing what the shape looks like: the fixtures are rebuilt at once.</summary>
    protected void ShapeChanged() => Runtime.System?.RebuildFixtures(this);

    /// <summary>Adds the shapes of this collider, placed by <paramref name="toBody"/> (local point to body point).</summary>
    internal abstract void BuildShapes(in Matrix toBody, Vector3 lossyScale, List<Shape> into);

    internal abstract Bounds2D ComputeBounds(in Matrix toWorld, Vector3 lossyScale);

    protected internal override void OnEnable() => PhysicsSystem.For(this)?.AddCollider(this);

    protected internal override void OnDisable() => Runtime.System?.RemoveCollider(this);

    /// <summary>A convex polygon from local points shifted by <see cref="Offset"/>; slivers are left out.</summary>
    internal void AddConvexPolygon(ReadOnlySpan<Vector2> local, in Matrix toBody, List<Shape> into)
    {
        Span<Vector2> placed = stackalloc Vector2[local.Length];
        for (int i = 0; i < local.Length; i++) placed[i] = PhysicsMath.Apply(local[i] + offset, toBody);
        float area = PhysicsMath.SignedArea(placed);
        if (MathF.Abs(area) < 1e-6f) return;
        var vertices = new Vertices(placed.Length);
        // A mirrored scale turns the winding round; the physics wants it counter-clockwise.
        if (area > 0) for (int i = 0; i < placed.Length; i++) vertices.Add(PhysicsMath.ToAether(placed[i]));
        else for (int i = placed.Length - 1; i >= 0; i--) vertices.Add(PhysicsMath.ToAether(placed[i]));
        into.Add(new PolygonShape(vertices, PhysicsSystem.Density));
    }

    internal Bounds2D BoundsOf(ReadOnlySpan<Vector2> local, in Matrix toWorld)
    {
        if (local.Length == 0) return new Bounds2D(Transform.Position2, Transform.Position2);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in local)
        {
            var w = PhysicsMath.Apply(p + offset, toWorld);
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        return new Bounds2D(min, max);
    }
}

internal sealed class ColliderRuntime
{
    public PhysicsSystem? System;
    public BodyHandle? Handle;
    public readonly List<nkast.Aether.Physics2D.Dynamics.Fixture> Fixtures = new();
    /// <summary>Collider-local to body-local placement the fixtures were built with.</summary>
    public Matrix ToBody;
    public int SyncedVersion;
    public int Layer;
    /// <summary>Contacts this collider is in now; lets removal skip the pair search when there are none.</summary>
    public int PairCount;
    public int QueryStamp;
}
