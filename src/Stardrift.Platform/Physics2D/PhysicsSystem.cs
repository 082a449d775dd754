using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Physics2D;

/// <summary>
/// 2D physics on an Aether world, stepped once per fixed step after the components' FixedUpdate:
/// transforms moved from outside are copied to their bodies, forces and gravity are applied, the world steps,
/// moving bodies are written back to their transforms, then the step's contact calls go out.
/// One per engine (<c>engine.AddSystem(new PhysicsSystem())</c>, before scenes load); without it colliders do nothing.
/// Contacts need a dynamic body on at least one side, so moving triggers (the ship) are dynamic bodies with no gravity.
/// </summary>
/// <remarks>
/// Steady-state steps allocate nothing. Aether allocates a small array per shape each time it tests a sensor
/// fixture and in its continuous collision pass (time of impact): measured at 12.3 KB and 2.2 KB a step in a
/// 300-body scene with 160 trigger contacts. So triggers are ordinary fixtures whose contacts
/// <see cref="DisableTriggerContact"/> switches off before the solver sees them (they still touch and report), and
/// every body ignores continuous collision: nothing in the game moves fast enough to pass through a wall of normal
/// thickness in one 0.02 s step (the solver caps a step's travel at 2 units anyway).
/// </remarks>
public sealed partial class PhysicsSystem : EngineSystem
{
    internal const float Density = 1f;
    internal static int MaxPolygonVertices => nkast.Aether.Physics2D.Settings.MaxPolygonVertices;

    readonly World world = new(nkast.Aether.Physics2D.Common.Vector2.Zero);
    readonly List<BodyHandle> bodies = new();
    readonly ContactTracker contacts = new();
    readonly PreSolveDelegate disableTriggerContact;
    ContactDispatcher? dispatcher;
    SolverIterations iterations;

    public PhysicsSystem()
    {
        disableTriggerContact = DisableTriggerContact;
        world.ContactManager.PreSolve = disableTriggerContact;
        iterations = new SolverIterations
        {
            VelocityIterations = 8,
            PositionIterations = 3,
            TOIVelocityIterations = 8,
            TOIPositionIterations = 20,
            AutoClearForces = true,
        };
    }

    /// <summary>World gravity in units per second squared; each body takes <see cref="Rigidbody2D.GravityScale"/> of it.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Which layers collide (every pair by default).</summary>
    public LayerCollisionMatrix LayerCollisions { get; } = new();

    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => LayerCollisions.IgnoreLayerCollision(a, b, ignore);
    public bool GetIgnoreLayerCollision(int a, int b) => LayerCollisions.GetIgnoreLayerCollision(a, b);

    /// <summary>Bodies in the world: one per enabled rigidbody, one per collider standing on its own.</summary>
    public int BodyCount => bodies.Count;

    internal ContactTracker Contacts => contacts;

    /// <summary>The physics system of the engine running <paramref name="component"/>, if one is installed.</summary>
    internal static PhysicsSystem? For(Component component) => component.Engine.GetSystem<PhysicsSystem>();

    protected internal override void FixedStep(float dt)
    {
        SyncTransforms();
        ApplyForces(dt);
        world.Step(dt, ref iterations);
        AfterStep();
        contacts.Collect(world.ContactManager.ContactList);
        contacts.Deliver(dispatcher ??= new ContactDispatcher(Engine));
    }

    protected internal override void ObjectDestroyed(GameObject obj)
    {
        // Colliders first: a rigidbody leaving would otherwise hand its (also dying) colliders to new bodies.
        var components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider2D collider) RemoveCollider(collider);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Rigidbody2D rigidbody) RemoveRigidbody(rigidbody);
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        if (component is Collider2D collider) RemoveCollider(collider);
        else if (component is Rigidbody2D rigidbody) RemoveRigidbody(rigidbody);
    }

    protected internal override void Shutdown() => world.Clear();

    void DisableTriggerContact(nkast.Aether.Physics2D.Dynamics.Contacts.Contact contact, ref nkast.Aether.Physics2D.Collision.Manifold oldManifold)
    {
        if (((Collider2D)contact.FixtureA.Tag).IsTrigger || ((Collider2D)contact.FixtureB.Tag).IsTrigger) contact.Enabled = false;
    }
}
