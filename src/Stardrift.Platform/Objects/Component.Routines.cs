using System.Collections;
using Stardrift.Platform.Routines;

namespace Stardrift.Platform.Objects;

public abstract partial class Component
{
    /// <summary>Starts a routine owned by this component; it runs up to its first yield before this returns.</summary>
    public Routine StartRoutine(IEnumerator routine, string? name = null)
    {
        if (!GameObject.ActiveInHierarchy || IsDestroyed)
            throw new InvalidOperationException($"Cannot start a routine on inactive '{GameObject.Name}'");
        return Engine.Routines.Start(this, routine, name);
    }

    public void StopRoutine(Routine? routine) => Engine.Routines.Stop(routine);

    /// <summary>Stops every running instance of the named routine; other routines and repeated calls go on.</summary>
    public void StopRoutines(string name) => Engine.Routines.StopNamed(this, name);

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> and then every <paramref name="interval"/>
    /// seconds of game time (a delay of 0 calls it at once), until cancelled or the object is disabled.</summary>
    public RepeatingCall InvokeRepeating(Action action, float delay, float interval) =>
        Engine.Routines.Repeat(this, action, delay, interval);
}
