/*
 * Keeps physics bodies and fixtures in line with the rigidbodies and colliders that enter, leave
 * or change. Each collider hangs on one BodyHandle at a time: that of the nearest rigidbody with a
 * body, or a static one made for it alone. Attach and Detach move colliders between handles
 * without touching the contact pairs, so only real removal ends contacts at once. Fixture changes
 * are followed by ApplyMass, which puts the rigidbody's chosen mass back.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Stardrift.Platform.Physics2D;

public sealed partial class PhysicsSystem
{
    /// <summary>
    /// Reused to avoid allocating. The two lists are separate because BuildFixtures fills the shape
    /// list while callers are still walking the collider list.
    /// </summary>
    readonly List<Collider2D> scratchColliders = new();
    readonly List<Shape> scratchShapes = new();

    internal void AddRigidbody(Rigidbody2D rigidbody)
    {
        var runtime = rigidbody.Runtime;
        if (runtime.Handle is not null) return;
        var transform = rigidbody.Transform;
        var body = world.CreateBody(PhysicsMath.ToAether(transform.Position2), MathHelper.ToRadians(transform.Rotation), ToAether(rigidbody.BodyType));
        var handle = new BodyHandle(body, transform, rigidbody, null);
        Track(handle);
        runtime.System = this;
        // Must be set before the collider search below, since FindRigidbodyBody recognises a
        // rigidbody by its handle.
        runtime.Handle = handle;
        var (linear, angular) = rigidbody.InitialVelocity;
        body.LinearVelocity = PhysicsMath.ToAether(linear);
        body.AngularVelocity = MathHelper.ToRadians(angular);
        ApplyBodySettings(rigidbody);

        // Colliders already in the world below this object move over to the new body.
        scratchColliders.Clear();
        rigidbody.GameObject.GetComponentsInChildren(scratchColliders);
        foreach (var collider in scratchColliders)
        {
            // Skips colliders that are not in the world, already sit on this body, or have a
            // nearer rigidbody of their own.
            if (collider.Runtime.Handle is not { } current || current == handle || FindRigidbodyBody(collider) != handle) continue;
            Detach(collider);
            Attach(collider, handle);
        }
        scratchColliders.Clear();
    }

    internal void RemoveRigidbody(Rigidbody2D rigidbody)
    {
        var runtime = rigidbody.Runtime;
        if (runtime.Handle is not { } handle) return;
        // Read while the body still exists, and kept in degrees to match what AddRigidbody
        // converts back.
        rigidbody.RememberVelocity(PhysicsMath.ToXna(handle.Body.LinearVelocity), MathHelper.ToDegrees(handle.Body.AngularVelocity));
        // Cleared before the colliders are added again, or FindRigidbodyBody would return the body
        // being removed.
        runtime.Handle = null;
        runtime.Moving = false;
        scratchColliders.Clear();
        scratchColliders.AddRange(handle.Colliders);
        foreach (var collider in scratchColliders)
        {
            // AddCollider ignores a collider that still has a handle. The fixtures are only
            // forgotten here, as they go with the body when the world removes it.
            collider.Runtime.Handle = null;
            collider.Runtime.Fixtures.Clear();
        }
        handle.Colliders.Clear();
        Untrack(handle);
        world.Remove(handle.Body);

        // Live colliders find the next body up (or stand alone); their contacts carry on if they still touch.
        foreach (var collider in scratchColliders)
        {
            if (collider.IsActiveAndEnabled) AddCollider(collider);
            else contacts.EndPairsOf(collider);
        }
        scratchColliders.Clear();
    }

    internal void AddCollider(Collider2D collider)
    {
        if (collider.Runtime.Handle is not null) return;
        collider.Runtime.System = this;
        Attach(collider, FindRigidbodyBody(collider) ?? CreateStaticBody(collider));
    }

    internal void RemoveCollider(Collider2D collider)
    {
        // Runtime.System stays set after removal, so the handle is what tells whether a collider
        // is in the world.
        if (collider.Runtime.Handle is null) return;
        Detach(collider);
        contacts.EndPairsOf(collider);
    }

    /// <summary>
    /// Swaps the fixtures on the same body and leaves the pairs alone: a pair still touching at the
    /// next collection gets a stay, not an exit and a new enter.
    /// </summary>
    internal void RebuildFixtures(Collider2D collider)
    {
        if (collider.Runtime.Handle is not { } handle) return;
        RemoveFixtures(collider);
        BuildFixtures(collider, handle);
        ApplyMass(handle);
    }

    internal static void ApplyBodySettings(Rigidbody2D rigidbody)
    {
        if (rigidbody.Runtime.Handle is not { } handle) return;
        var body = handle.Body;
        var type = ToAether(rigidbody.BodyType);
        if (body.BodyType != type)
        {
            body.BodyType = type;
            // The type change drops the body's contacts; look for them again now rather than a step late.
            body.SetTransform(body.Position, body.Rotation);
        }
        body.FixedRotation = rigidbody.FreezeRotation;
        // Comes last because changing the body type or fixed rotation makes the library recompute
        // its mass data.
        ApplyMass(handle);
    }

    /// <summary>The body of the nearest enabled rigidbody at or above the collider's object.</summary>
    static BodyHandle? FindRigidbodyBody(Collider2D collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody2D { Runtime.Handle: { } handle, IsDestroyed: false }) return handle;
        }
        return null;
    }

    /// <summary>
    /// Naming the collider as owner is what makes Detach destroy this body along with it.
    /// </summary>
    BodyHandle CreateStaticBody(Collider2D collider)
    {
        var transform = collider.Transform;
        var body = world.CreateBody(PhysicsMath.ToAether(transform.Position2), MathHelper.ToRadians(transform.Rotation), BodyType.Static);
        var handle = new BodyHandle(body, transform, null, collider);
        Track(handle);
        return handle;
    }

    void Attach(Collider2D collider, BodyHandle handle)
    {
        var runtime = collider.Runtime;
        runtime.Handle = handle;
        // Records the version and layer the fixtures are built from, the baseline for noticing
        // later changes.
        runtime.SyncedVersion = collider.Transform.Version;
        runtime.Layer = collider.GameObject.Layer;
        handle.Colliders.Add(collider);
        BuildFixtures(collider, handle);
        ApplyMass(handle);
    }

    void Detach(Collider2D collider)
    {
        var handle = collider.Runtime.Handle!;
        RemoveFixtures(collider);
        handle.Colliders.Remove(collider);
        collider.Runtime.Handle = null;
        if (handle.OwnerCollider == collider)
        {
            Untrack(handle);
            world.Remove(handle.Body);
        }
        else ApplyMass(handle);
    }

    void BuildFixtures(Collider2D collider, BodyHandle handle)
    {
        var runtime = collider.Runtime;
        runtime.ToBody = ToBody(collider, handle);
        scratchShapes.Clear();
        // May yield no shapes, for example for a sliver; the collider then stays attached with no
        // fixtures.
        collider.BuildShapes(runtime.ToBody, collider.Transform.LossyScale, scratchShapes);
        foreach (var shape in scratchShapes)
        {
            var fixture = handle.Body.CreateFixture(shape);
            fixture.Tag = collider;
            runtime.Fixtures.Add(fixture);
            SetFilter(fixture, runtime.Layer);
        }
        scratchShapes.Clear();
    }

    static void RemoveFixtures(Collider2D collider)
    {
        var fixtures = collider.Runtime.Fixtures;
        var body = collider.Runtime.Handle!.Body;
        foreach (var fixture in fixtures) body.Remove(fixture);
        fixtures.Clear();
    }

    void SetFilter(Fixture fixture, int layer)
    {
        // Layer 3 gives category 8; the matrix row for the layer gives the categories it meets.
        fixture.CollisionCategories = (Category)LayerMask.Bit(layer);
        fixture.CollidesWith = (Category)LayerCollisions.MaskFor(layer).Value;
    }

    /// <summary>Collider-local to body-local: the collider's full world placement (scale included) seen from the
    /// body's rigid frame, which is its object's world position and rotation.</summary>
    static Matrix ToBody(Collider2D collider, BodyHandle handle)
    {
        var frame = PhysicsMath.RigidFrame(handle.Transform.Position2, MathHelper.ToRadians(handle.Transform.Rotation));
        // Row-vector order: local to world, then world to body. With no rotation, a collider
        // origin at (5, 2) on a body at (3, 2) lands at (2, 0).
        return collider.Transform.LocalToWorld * Matrix.Invert(frame);
    }

    /// <summary>The rigidbody's mass, whatever the colliders' area; the inertia is scaled to match.</summary>
    static void ApplyMass(BodyHandle handle)
    {
        if (handle.Rigidbody is not { } rigidbody || handle.Body.BodyType != BodyType.Dynamic) return;
        var body = handle.Body;
        // Both are read before Mass is overwritten, because the inertia scales by new mass over
        // old: shape mass 4, inertia 2 and rigidbody mass 10 give inertia 5. Repeating the call
        // changes nothing, as the ratio is then 1.
        float shapeMass = body.Mass, inertia = body.Inertia;
        body.Mass = rigidbody.Mass;
        if (shapeMass > 0 && inertia > 0 && !rigidbody.FreezeRotation) body.Inertia = inertia * rigidbody.Mass / shapeMass;
    }

    void Track(BodyHandle handle)
    {
        var body = handle.Body;
        // No sleeping: a sleeping body would not notice a static one moved onto it by a tween, and scenes hold a
        // few hundred bodies at most. Gravity is ours (see ApplyForces), continuous collision is off (see the class).
        body.SleepingAllowed = false;
        body.IgnoreCCD = true;
        body.IgnoreGravity = true;
        body.Tag = handle;
        handle.Index = bodies.Count;
        bodies.Add(handle);
        // Starts the handle in agreement with its transform, so a new body does not look moved
        // from outside.
        handle.SyncedVersion = handle.Transform.Version;
        handle.SyncedPosition = body.Position;
        handle.SyncedRotation = body.Rotation;
    }

    void Untrack(BodyHandle handle)
    {
        int last = bodies.Count - 1;
        var moved = bodies[last];
        // The last handle fills the gap, so no others shift: removing index 1 of five moves index
        // 4 to 1. Index is reset at the end because the removed handle may itself be the last.
        bodies[handle.Index] = moved;
        moved.Index = handle.Index;
        bodies.RemoveAt(last);
        handle.Index = -1;
    }

    /// <summary>
    /// Values other than Kinematic and Static become Dynamic.
    /// </summary>
    static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
