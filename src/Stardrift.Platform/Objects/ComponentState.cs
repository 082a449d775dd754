namespace Stardrift.Platform.Objects;

/// <summary>Where a component stands in its life. <see cref="ComponentLife"/> refuses moves the engine must never make.</summary>
public enum ComponentState
{
    /// <summary>Attached, but its object has not been active in a loaded scene yet (or it is a template).</summary>
    Constructed,
    /// <summary>Awake has run; currently not enabled (component off or object inactive).</summary>
    Disabled,
    /// <summary>Awake and OnEnable have run; it receives frame calls.</summary>
    Enabled,
    Destroyed,
}

internal struct ComponentLife
{
    public ComponentState State { get; private set; }
    public bool Started;

    public void MoveTo(ComponentState next)
    {
        bool legal = (State, next) switch
        {
            (ComponentState.Constructed, ComponentState.Disabled) => true,
            (ComponentState.Constructed, ComponentState.Destroyed) => true,
            (ComponentState.Disabled, ComponentState.Enabled) => true,
            (ComponentState.Disabled, ComponentState.Destroyed) => true,
            (ComponentState.Enabled, ComponentState.Disabled) => true,
            _ => false,
        };
        if (!legal) throw new InvalidOperationException($"Illegal component lifecycle move {State} -> {next}");
        State = next;
    }
}
