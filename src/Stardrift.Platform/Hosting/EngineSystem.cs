using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Hosting;

/// <summary>A facility that plugs into the frame (physics, UI, tweens, audio). Hooks run in the order the
/// engine documents in <see cref="Engine.Step"/>; systems run in the order they were added.</summary>
public abstract class EngineSystem
{
    Engine engine = null!;

    public Engine Engine
    {
        get => engine;
        internal set
        {
            engine = value;
            Installed();
        }
    }

    /// <summary>Once, when the system is added to its engine.</summary>
    protected internal virtual void Installed() { }

    /// <summary>After the components' FixedUpdate of one fixed step.</summary>
    protected internal virtual void FixedStep(float dt) { }
    /// <summary>After fixed steps, before Update: pointer events, for instance.</summary>
    protected internal virtual void BeforeUpdate() { }
    /// <summary>After Update and the routines, before LateUpdate: tweens, for instance.</summary>
    protected internal virtual void AfterUpdate() { }
    /// <summary>After LateUpdate, before destroyed objects leave the hierarchy: layout, for instance.</summary>
    protected internal virtual void LateFrame() { }
    protected internal virtual void ObjectDestroyed(GameObject obj) { }
    protected internal virtual void ComponentDestroyed(Component component) { }
    protected internal virtual void Shutdown() { }
}
