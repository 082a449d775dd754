using Stardrift.Platform.Hosting;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Platform.Objects;

/// <summary>
/// Base of all behaviour. The engine calls a component, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when its object is first active in a loaded scene (made active, or first activated);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled while its object is active in the hierarchy;</item>
/// <item><see cref="Start"/> once, before its first fixed step or frame;</item>
/// <item><see cref="FixedUpdate"/> at every fixed step (0.02 s of game time; none while the time scale is 0),
/// followed by the physics step and its contact calls (<see cref="OnTriggerEnter"/>, stay, exit and the collision trio);</item>
/// <item><see cref="Update"/> every frame, then routines resume, then <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> when it is switched off or its object leaves the active hierarchy;</item>
/// <item><see cref="OnDestroy"/> at the end of the frame in which it (or its object) was destroyed.</item>
/// </list>
/// A destroyed component goes quiet at once: no further frame, fixed-step or contact calls.
/// Components on inactive objects, and on templates outside any scene, get no calls at all.
/// </summary>
public abstract partial class Component : EngineObject
{
    internal ComponentLife life;
    bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public ComponentState LifecycleState => life.State;

    /// <summary>The engine running this component's scene. Only valid while the object is in a loaded scene.</summary>
    public Engine Engine => GameObject.Scene?.Engine
        ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' is not in a loaded scene");

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.OnComponentToggled(this);
        }
    }

    public bool IsActiveAndEnabled => life.State == ComponentState.Enabled && !IsDestroyed;

    internal void MarkDestroyed() => IsDestroyed = true;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(Collider2D other) { }
    protected internal virtual void OnTriggerStay(Collider2D other) { }
    protected internal virtual void OnTriggerExit(Collider2D other) { }
    protected internal virtual void OnCollisionEnter(Collider2D other) { }
    protected internal virtual void OnCollisionStay(Collider2D other) { }
    protected internal virtual void OnCollisionExit(Collider2D other) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public override string ToString() => $"{GetType().Name} on '{GameObject?.Name}'";
}

public abstract partial class Component
{
    List<IDisposable>? disposeOnDestroy;

    internal void CopyEnabled(bool value) => enabled = value;

    internal void DisposeOnDestroy(IDisposable subscription) => (disposeOnDestroy ??= new()).Add(subscription);

    internal void DisposeSubscriptions()
    {
        if (disposeOnDestroy is null) return;
        var list = disposeOnDestroy;
        disposeOnDestroy = null;
        foreach (var d in list) d.Dispose();
    }
}
