namespace Stardrift.Platform.Tweens;

/// <summary>How a playhead move treats what it passes: plays through it (callbacks fire), moves silently,
/// or jumps back for a restart (silently, and the landing point counts as not yet played).</summary>
internal enum PlayheadPass { Play, Silent, Jump }

public abstract partial class Tween
{
    // Double so that endless loops keep their precision after hours of play.
    double elapsed;

    /// <summary>Seconds played across loops.</summary>
    public float Elapsed => (float)elapsed;

    /// <summary>True while the playhead rests on a point it has not played through, so callbacks there still fire.</summary>
    private protected bool HeadIsFresh { get; private set; } = true;

    /// <summary>Applies the state for a move of the playhead within one loop, between positions in 0..Duration seconds
    /// (not yet eased; a backward loop of a yoyo moves from Duration down to 0).</summary>
    private protected abstract void Render(float from, float to, PlayheadPass pass);

    private protected float EasedFraction(float position) =>
        Duration > 0 ? Easing.Evaluate(Ease, position / Duration) : 1f;

    private protected float PositionAt(double seconds) => LoopPoint(Math.Clamp(seconds, 0, FullDuration)).position;

    /// <summary>Moves the playhead to <paramref name="to"/> seconds; crossing loops finishes the loop it is in,
    /// then enters the target loop at its start (several loops passed in one move are skipped over).</summary>
    internal void Seek(double to, PlayheadPass pass)
    {
        to = Math.Clamp(to, 0, FullDuration);
        double from = elapsed;
        if (to == from && !HeadIsFresh) return;

        var (fromLoop, fromPosition) = LoopPoint(from);
        var (toLoop, toPosition) = LoopPoint(to);
        if (fromLoop != toLoop)
        {
            bool forward = to > from;
            float exit = forward ? EndOf(fromLoop) : StartOf(fromLoop);
            Move(fromPosition, exit, pass);
            float entry = forward ? StartOf(toLoop) : EndOf(toLoop);
            if (entry != exit) Move(exit, entry, PlayheadPass.Jump);
            fromPosition = entry;
        }
        Move(fromPosition, toPosition, pass);
        elapsed = to;
    }

    /// <summary>Where completing stops: the end, or the end of the current loop for an endless tween.</summary>
    double CompletionTime => Loops >= 0 || Duration <= 0
        ? FullDuration
        : (Math.Floor(elapsed / Duration) + 1) * Duration;

    void Move(float from, float to, PlayheadPass pass)
    {
        Render(from, to, pass);
        HeadIsFresh = pass == PlayheadPass.Jump;
    }

    (long loop, float position) LoopPoint(double t)
    {
        float d = Duration;
        if (d <= 0) return (0, 0f);
        long loop = (long)Math.Floor(t / d);
        float local = (float)Math.Clamp(t - loop * (double)d, 0, d);
        if (Loops > 0 && loop >= Loops)
        {
            loop = Loops - 1;
            local = d;
        }
        return (loop, IsBackward(loop) ? d - local : local);
    }

    bool IsBackward(long loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;
    float StartOf(long loop) => IsBackward(loop) ? Duration : 0f;
    float EndOf(long loop) => IsBackward(loop) ? 0f : Duration;
}
