/*
 * Holds the due time, interval and active flag of one repeated call, which RoutineRunner polls,
 * fires and drops once cancelled.
 */
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Routines;

/// <summary>A call repeated every N seconds of game time, owned by a component.</summary>
public sealed class RepeatingCall
{
    readonly Action action;
    readonly double interval;

    internal RepeatingCall(Component owner, Action action, double firstAt, double interval)
    {
        Owner = owner;
        this.action = action;
        NextAt = firstAt;
        this.interval = interval;
    }

    public Component Owner { get; }
    public bool IsActive { get; private set; } = true;
    internal double NextAt { get; private set; }

    public void Cancel() => IsActive = false;

    internal void Fire(Action<Exception, string> onError)
    {
        // Counts from the old due time, not the clock, to keep the rhythm: due at 2, fired at 2.3,
        // interval 1, next due at 3.
        NextAt += interval;
        try { action(); }
        catch (Exception e) { onError(e, "repeated call"); }
    }
}
