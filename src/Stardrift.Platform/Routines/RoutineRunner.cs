/*
 * Keeps lists of routines, repeated calls and delays, and works through them in that order in
 * Tick. Start runs a routine to its first yield at once; later steps come from Tick when IsDue
 * says the wait is over. The Stop methods only clear a flag, and Tick removes stopped entries
 * after each loop, so running code may stop routines while the lists are being walked.
 */
using System.Collections;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.Routines;

/// <summary>Resumes routines, repeated calls and real-time delays once per frame, after Update.
/// Real-time waits follow the unscaled clock that the host advances; no OS timers are involved.</summary>
public sealed class RoutineRunner(GameClock clock, Action<Exception, string> onError)
{
    readonly List<Routine> routines = new();
    readonly List<RepeatingCall> repeats = new();
    readonly List<(double wakeAt, Action action)> delays = new();

    internal int Count => routines.Count;

    public Routine Start(Component? owner, IEnumerator body, string? name = null)
    {
        var routine = new Routine(owner, body, name ?? Routine.NameOf(body)) { LastStepFrame = clock.FrameCount };
        routines.Add(routine);
        Step(routine);
        return routine;
    }

    public RepeatingCall Repeat(Component owner, Action action, float delay, float interval)
    {
        var call = new RepeatingCall(owner, action, clock.TimeAsDouble + delay, Math.Max(interval, 0.0001f));
        repeats.Add(call);
        // With delay 0 and interval 2 at time 10, the action runs before Repeat returns and is
        // next due at 12.
        if (delay <= 0) call.Fire(onError);
        return call;
    }

    /// <summary>Runs <paramref name="action"/> on the main thread once <paramref name="seconds"/> of real time have passed.</summary>
    public void DelayRealtime(float seconds, Action action) => delays.Add((clock.UnscaledTimeAsDouble + seconds, action));

    public void Stop(Routine? routine)
    {
        if (routine is not null) routine.IsRunning = false;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in routines) if (r.Owner == owner) r.IsRunning = false;
        foreach (var c in repeats) if (c.Owner == owner) c.Cancel();
    }

    public void StopAll(GameObject obj)
    {
        foreach (var r in routines) if (r.Owner?.GameObject == obj) r.IsRunning = false;
        foreach (var c in repeats) if (c.Owner.GameObject == obj) c.Cancel();
    }

    public void StopNamed(Component owner, string name)
    {
        foreach (var r in routines) if (r.Owner == owner && r.Name == name) r.IsRunning = false;
    }

    internal void Tick()
    {
        // Walked by index because a step may start routines, which are added to this list. Those
        // have already stepped in this frame, so the LastStepFrame test holds them back until the
        // next.
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsRunning && r.LastStepFrame < clock.FrameCount && IsDue(r)) Step(r);
        }
        routines.RemoveAll(static r => !r.IsRunning);

        for (int i = 0; i < repeats.Count; i++)
        {
            var call = repeats[i];
            // Fires at most once per Tick, so a late call catches up one frame at a time.
            if (call.IsActive && clock.TimeAsDouble >= call.NextAt) call.Fire(onError);
        }
        repeats.RemoveAll(static c => !c.IsActive);

        for (int i = 0; i < delays.Count; i++)
        {
            if (clock.UnscaledTimeAsDouble < delays[i].wakeAt) continue;
            var action = delays[i].action;
            // Removed before it runs, so an action that throws is not repeated; i steps back
            // because the next entry moves into this slot.
            delays.RemoveAt(i--);
            try { action(); }
            catch (Exception e) { onError(e, "real-time delay"); }
        }
    }

    // A wait of exactly one frame's duration must end at the next frame, though the clocks add up in floats.
    const double Tolerance = 1e-6;

    /// <summary>
    /// A nested routine sits after its parent in the list, so when it finishes in its own step
    /// during Tick, the parent goes on one Tick later. Null and unknown values wait one frame.
    /// </summary>
    bool IsDue(Routine r) => r.Waiting switch
    {
        null => true,
        WaitForSeconds => clock.TimeAsDouble + Tolerance >= r.WakeAt,
        WaitForSecondsRealtime => clock.UnscaledTimeAsDouble + Tolerance >= r.WakeAt,
        WaitUntil until => until.Condition(),
        Routine child => !child.IsRunning,
        _ => true,
    };

    void Step(Routine r)
    {
        r.LastStepFrame = clock.FrameCount;
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception e)
        {
            r.IsRunning = false;
            onError(e, $"routine {r.Name}");
            return;
        }
        // The body may have stopped itself during MoveNext; what it yielded is then ignored.
        if (!more || !r.IsRunning) { r.IsRunning = false; return; }

        var yielded = r.Body.Current;
        // The nested iterator becomes a routine with the same owner, so StopAll reaches both.
        if (yielded is IEnumerator nested) yielded = Start(r.Owner, nested);
        r.Waiting = yielded;
        r.WakeAt = yielded switch
        {
            WaitForSeconds w => clock.TimeAsDouble + w.Seconds,
            WaitForSecondsRealtime w => clock.UnscaledTimeAsDouble + w.Seconds,
            _ => 0,
        };
    }
}
