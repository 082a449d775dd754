using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Physics2D;

/// <summary>Puts its object under the physics world's control: the colliders on it and on its children (down to the
/// next rigidbody) become the shapes of one body, whose position is written back to the transform after each step.
/// Writing the transform from outside (a tween, a script) moves the body there before the next step.</summary>
public sealed class Rigidbody2D : Component
{
    RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    float mass = 1f;
    float gravityScale = 1f;
    bool freezeRotation;
    Vector2 velocity;
    float angularVelocity;

    // Runtime state stays out of template copies (the copier skips readonly fields).
    internal readonly RigidbodyRuntime Runtime = new();

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Runtime.System is not null) PhysicsSystem.ApplyBodySettings(this);
        }
    }

    /// <summary>The body's mass, whatever the size of its colliders; rotational inertia follows it.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive");
            mass = value;
            if (Runtime.System is not null) PhysicsSystem.ApplyBodySettings(this);
        }
    }

    /// <summary>How much of the world's gravity acts on this body: 0 floats, 1 falls normally.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set => gravityScale = value;
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Runtime.System is not null) PhysicsSystem.ApplyBodySettings(this);
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Runtime.Handle is { } h ? PhysicsMath.ToXna(h.Body.LinearVelocity) : velocity;
        set
        {
            velocity = value;
            if (Runtime.Handle is { } h) h.Body.LinearVelocity = PhysicsMath.ToAether(value);
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Runtime.Handle is { } h ? MathHelper.ToDegrees(h.Body.AngularVelocity) : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Runtime.Handle is { } h) h.Body.AngularVelocity = MathHelper.ToRadians(value);
        }
    }

    /// <summary>World position of the body; writing it moves the body and its object at once.</summary>
    public Vector2 Position
    {
        get => Runtime.Handle is { } h ? PhysicsMath.ToXna(h.Body.Position) : Transform.Position2;
        set
        {
            if (Runtime.Handle is { } h && Runtime.System is { } system) system.Teleport(h, value);
            else Transform.Position = new Vector3(value, Transform.Position.Z);
        }
    }

    /// <summary>Adds a force (mass × acceleration) that acts during the next fixed step only.</summary>
    public void AddForce(Vector2 force) => Runtime.Force += force;

    /// <summary>Moves the body to <paramref name="target"/> over the next fixed step by giving it the velocity for
    /// that, then restores its velocity; a dynamic body can be stopped on the way. The solver caps a step's travel
    /// at 2 units, so for longer jumps write <see cref="Position"/>.</summary>
    public void MovePosition(Vector2 target)
    {
        Runtime.MoveTarget = target;
        Runtime.HasMoveTarget = true;
    }

    /// <summary>The velocities set before the body existed, given to it when it is made.</summary>
    internal (Vector2 linear, float angularDegrees) InitialVelocity => (velocity, angularVelocity);

    /// <summary>Keeps the body's motion when it leaves the world, so switching it back on carries on.</summary>
    internal void RememberVelocity(Vector2 linear, float angularDegrees)
    {
        velocity = linear;
        angularVelocity = angularDegrees;
    }

    protected internal override void OnEnable() => PhysicsSystem.For(this)?.AddRigidbody(this);

    protected internal override void OnDisable() => Runtime.System?.RemoveRigidbody(this);
}

internal sealed class RigidbodyRuntime
{
    public PhysicsSystem? System;
    public BodyHandle? Handle;
    public Vector2 Force;
    public Vector2 MoveTarget;
    public bool HasMoveTarget;
    public bool Moving;
    public nkast.Aether.Physics2D.Common.Vector2 VelocityBeforeMove;
}
