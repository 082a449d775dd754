using nkast.Aether.Physics2D.Dynamics;
using Stardrift.Platform.Objects;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Stardrift.Platform.Physics2D;

/// <summary>One body in the physics world: either a <see cref="Rigidbody2D"/>'s, or the static body of a collider
/// that has no rigidbody above it. It follows <see cref="Transform"/> and carries the colliders attached to it.</summary>
internal sealed class BodyHandle(Body body, Transform transform, Rigidbody2D? rigidbody, Collider2D? ownerCollider)
{
    public readonly Body Body = body;
    public readonly Transform Transform = transform;
    public readonly Rigidbody2D? Rigidbody = rigidbody;
    /// <summary>Set for the static body a lone collider makes for itself.</summary>
    public readonly Collider2D? OwnerCollider = ownerCollider;
    public readonly List<Collider2D> Colliders = new();

    /// <summary>The transform version this body last agreed with; anything else is a move from outside.</summary>
    public int SyncedVersion;
    /// <summary>Where the body was when it last agreed with its transform, to skip write-backs of bodies at rest.</summary>
    public AVector2 SyncedPosition;
    public float SyncedRotation;
    /// <summary>Whether the last step wrote this body's place back to its transform.</summary>
    public bool WroteBack;
    /// <summary>Index in the system's body list, for swap-removal.</summary>
    public int Index = -1;

    public bool Moves => Rigidbody is not null && Body.BodyType != BodyType.Static;
}
