using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Stardrift.Platform.Physics2D;

public sealed partial class PhysicsSystem
{
    readonly List<Collider2D> reattach = new();
    int filterVersion;

    /// <summary>Brings the world up to date with the scene: transforms written from outside (tweens, scripts,
    /// a copy placed at a position) move their bodies; moved or rescaled colliders are rebuilt; layer changes refilter.
    /// Runs before every step and before queries.</summary>
    internal void SyncTransforms()
    {
        bool refilterAll = LayerCollisions.Version != filterVersion;
        filterVersion = LayerCollisions.Version;
        for (int i = 0; i < bodies.Count; i++)
        {
            var handle = bodies[i];
            if (handle.Transform.Version != handle.SyncedVersion) MoveBodyToTransform(handle);
            var colliders = handle.Colliders;
            for (int j = 0; j < colliders.Count; j++) SyncCollider(colliders[j], handle, refilterAll);
        }

        // Reparented colliders change bodies after the walk, which must not see the body list change.
        for (int i = 0; i < reattach.Count; i++)
        {
            var collider = reattach[i];
            if (collider.Runtime.Handle is null) continue;
            Detach(collider);
            AddCollider(collider);
        }
        reattach.Clear();
    }

    void SyncCollider(Collider2D collider, BodyHandle handle, bool refilterAll)
    {
        var runtime = collider.Runtime;
        int version = collider.Transform.Version;
        if (version != runtime.SyncedVersion)
        {
            runtime.SyncedVersion = version;
            var owner = FindRigidbodyBody(collider);
            if (owner != handle && !(owner is null && handle.OwnerCollider == collider))
            {
                reattach.Add(collider);
                return;
            }
            var toBody = ToBody(collider, handle);
            if (!PhysicsMath.SamePlacement(toBody, runtime.ToBody) && !MoveCircleInPlace(collider, handle, toBody)) RebuildFixtures(collider);
        }

        int layer = collider.GameObject.Layer;
        if (layer == runtime.Layer && !refilterAll) return;
        runtime.Layer = layer;
        foreach (var fixture in runtime.Fixtures) SetFilter(fixture, layer);
        // Refiltering only flags contacts; look for new pairs now so they start with this step.
        handle.Body.SetTransform(handle.Body.Position, handle.Body.Rotation);
    }

    /// <summary>A circle that only moved within its body (a bobbing star, a star the magnet pulls) keeps its fixture:
    /// its centre moves in place instead of a rebuild, which would allocate new shapes every step.</summary>
    static bool MoveCircleInPlace(Collider2D collider, BodyHandle handle, in Matrix toBody)
    {
        var runtime = collider.Runtime;
        if (collider is not CircleCollider2D circle || runtime.Fixtures.Count != 1
            || runtime.Fixtures[0].Shape is not nkast.Aether.Physics2D.Collision.Shapes.CircleShape shape
            || MathF.Abs(shape.Radius - circle.WorldRadius(collider.Transform.LossyScale)) > 1e-6f) return false;
        shape.Position = PhysicsMath.ToAether(PhysicsMath.Apply(circle.Offset, toBody));
        runtime.ToBody = toBody;
        var body = handle.Body;
        if (body.BodyType == BodyType.Dynamic) body.ResetMassData();
        body.SetTransform(body.Position, body.Rotation);
        return true;
    }

    static void MoveBodyToTransform(BodyHandle handle)
    {
        var t = handle.Transform;
        var position = PhysicsMath.ToAether(t.Position2);
        float rotation = MathHelper.ToRadians(t.Rotation);
        handle.Body.SetTransform(ref position, rotation);
        handle.SyncedVersion = t.Version;
        handle.SyncedPosition = position;
        handle.SyncedRotation = rotation;
    }

    void ApplyForces(float dt)
    {
        var gravity = PhysicsMath.ToAether(Gravity);
        for (int i = 0; i < bodies.Count; i++)
        {
            var handle = bodies[i];
            if (handle.Rigidbody is not { } rigidbody) continue;
            var runtime = rigidbody.Runtime;
            var body = handle.Body;
            var force = PhysicsMath.ToAether(runtime.Force);
            runtime.Force = Vector2.Zero;
            if (body.BodyType == BodyType.Dynamic)
            {
                force += gravity * (rigidbody.GravityScale * body.Mass);
                if (force != AVector2.Zero)
                {
                    // At the centre of mass, so gravity never turns a body whose shapes sit off its origin.
                    var center = body.WorldCenter;
                    body.ApplyForce(ref force, ref center);
                }
            }
            if (runtime.HasMoveTarget && body.BodyType != BodyType.Static)
            {
                runtime.HasMoveTarget = false;
                runtime.Moving = true;
                runtime.VelocityBeforeMove = body.LinearVelocity;
                body.LinearVelocity = (PhysicsMath.ToAether(runtime.MoveTarget) - body.Position) * (1f / dt);
            }
            else runtime.HasMoveTarget = false;
        }
    }

    /// <summary>Writes moving bodies back to their transforms and remembers the versions, so the next step does not
    /// take its own write for a move from outside.</summary>
    void AfterStep()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var handle = bodies[i];
            handle.WroteBack = false;
            if (!handle.Moves) continue;
            var runtime = handle.Rigidbody!.Runtime;
            if (runtime.Moving)
            {
                runtime.Moving = false;
                handle.Body.LinearVelocity = runtime.VelocityBeforeMove;
            }
            var position = handle.Body.Position;
            float rotation = handle.Body.Rotation;
            if (position == handle.SyncedPosition && rotation == handle.SyncedRotation) continue;
            var t = handle.Transform;
            t.Position = new Vector3(position.X, position.Y, t.Position.Z);
            if (rotation != handle.SyncedRotation) t.Rotation = MathHelper.ToDegrees(rotation);
            handle.SyncedPosition = position;
            handle.SyncedRotation = rotation;
            handle.WroteBack = true;
            MarkSynced(handle);
        }
        RestoreChildrenMovedByParents();
    }

    /// <summary>A body's own motion wins over its parent's: when a parent body was written back after a child body
    /// (the list is in no hierarchy order), the child's transform was carried along; put it back where its body is.
    /// Each pass fixes one more level of nesting.</summary>
    void RestoreChildrenMovedByParents()
    {
        for (int pass = 0; pass < 8; pass++)
        {
            bool moved = false;
            for (int i = 0; i < bodies.Count; i++)
            {
                var handle = bodies[i];
                if (!handle.WroteBack || handle.Transform.Version == handle.SyncedVersion) continue;
                var t = handle.Transform;
                t.Position = new Vector3(handle.SyncedPosition.X, handle.SyncedPosition.Y, t.Position.Z);
                MarkSynced(handle);
                moved = true;
            }
            if (!moved) return;
        }
    }

    /// <summary>Moves a body and its object to a point at once (writing <see cref="Rigidbody2D.Position"/>).</summary>
    internal void Teleport(BodyHandle handle, Vector2 target)
    {
        // Take in any outside change first, so marking everything synced below hides nothing.
        if (handle.Transform.Version != handle.SyncedVersion) MoveBodyToTransform(handle);
        for (int i = 0; i < handle.Colliders.Count; i++) SyncCollider(handle.Colliders[i], handle, refilterAll: false);
        var position = PhysicsMath.ToAether(target);
        handle.Body.SetTransform(ref position, handle.Body.Rotation);
        var t = handle.Transform;
        t.Position = new Vector3(target, t.Position.Z);
        handle.SyncedPosition = position;
        MarkSynced(handle);
    }

    static void MarkSynced(BodyHandle handle)
    {
        handle.SyncedVersion = handle.Transform.Version;
        var colliders = handle.Colliders;
        for (int i = 0; i < colliders.Count; i++) colliders[i].Runtime.SyncedVersion = colliders[i].Transform.Version;
    }
}
