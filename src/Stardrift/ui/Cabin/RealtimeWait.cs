using Stardrift.Platform.Routines;
using Stardrift.Platform.Timing;

namespace Stardrift.UI;

/// <summary>A real-time wait that one routine yields again and again, so waiting about a frame at a time allocates
/// nothing. Each routine run needs its own: the deadline is the routine's.</summary>
internal sealed class RealtimeWait
{
    /// <summary>A frame's length comes as a float and the clock counts in doubles: a wait of exactly one frame
    /// would otherwise miss the next frame by a rounding error and take two.</summary>
    const double Slack = 1e-4;

    readonly GameClock clock;
    readonly WaitUntil wait;
    double until;

    public RealtimeWait(GameClock clock)
    {
        this.clock = clock;
        wait = new WaitUntil(IsOver);
    }

    /// <summary>The wait, ending <paramref name="seconds"/> of real time from now.</summary>
    public WaitUntil For(float seconds)
    {
        until = clock.UnscaledTimeAsDouble + seconds;
        return wait;
    }

    bool IsOver() => clock.UnscaledTimeAsDouble >= until - Slack;
}
