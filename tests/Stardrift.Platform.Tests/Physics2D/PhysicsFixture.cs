using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Scenes;

namespace Stardrift.Platform.Tests.Physics2D;

/// <summary>A headless engine with physics installed (the host's own, when it installs the standard systems) and a loaded empty scene to build in; frames are exactly one
/// fixed step (0.02 s) long, so one <see cref="Step"/> is one physics step.</summary>
public sealed class PhysicsFixture : IDisposable
{
    public const float FixedStep = 0.02f;

    public PhysicsFixture()
    {
        Host = new HeadlessHost();
        Physics = Host.Engine.GetSystem<PhysicsSystem>() ?? Host.Engine.AddSystem(new PhysicsSystem());
        Scene = Host.LoadScene("physics", _ => { });
    }

    public HeadlessHost Host { get; }
    public PhysicsSystem Physics { get; }
    public Scene Scene { get; }

    public void Step(int steps = 1) => Host.Step(steps, FixedStep);

    public GameObject Create(string name, Vector2 position, int layer = 0)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(position, 0);
        Scene.Add(obj);
        return obj;
    }

    /// <summary>A box with no rigidbody: it stands on a static body of its own.</summary>
    public BoxCollider2D StaticBox(string name, Vector2 position, Vector2 size, int layer = 0, bool trigger = false)
    {
        var box = Create(name, position, layer).AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A floating dynamic body (gravity off) with a circle, a trigger unless told otherwise: the ship kind.</summary>
    public CircleCollider2D Floater(string name, Vector2 position, float radius = 0.5f, bool trigger = true, int layer = 0)
    {
        var obj = Create(name, position, layer);
        obj.AddComponent<Rigidbody2D>().GravityScale = 0;
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return circle;
    }

    public static ContactRecorder Record(Component on, List<string>? journal = null)
    {
        var recorder = on.GameObject.AddComponent<ContactRecorder>();
        if (journal is not null) recorder.Journal = journal;
        return recorder;
    }

    public void Dispose() => Host.Dispose();
}
