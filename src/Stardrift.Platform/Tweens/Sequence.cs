using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Tweens;

/// <summary>
/// Tweens, pauses and callbacks on one timeline. <see cref="Append"/> places a tween after everything so far,
/// <see cref="Join"/> starts one with the last appended step, <see cref="AppendInterval"/> waits and
/// <see cref="AppendCallback"/> calls at that point. A tween in a sequence reads its start values when the
/// timeline reaches it. Build the timeline before it starts playing. Sequences are not eased unless told.
/// </summary>
public sealed class Sequence : Tween
{
    struct Step
    {
        public Tween? Tween;
        public Action? Callback;
        public float At;
        public float Length;
    }

    readonly List<Step> steps = new();
    float lastStepAt;

    internal Sequence(Component owner) : base(owner, 0f, Ease.Linear) { }

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        lastStepAt = Duration;
        Add(new Step { Tween = tween, At = Duration, Length = tween.FullDuration });
        return this;
    }

    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        Add(new Step { Tween = tween, At = lastStepAt, Length = tween.FullDuration });
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        RequireBuildable();
        if (!(seconds >= 0) || float.IsPositiveInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "An interval lasts zero or more seconds");
        lastStepAt = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        RequireBuildable();
        lastStepAt = Duration;
        Add(new Step { Callback = callback, At = Duration });
        return this;
    }

    private protected override void OnStart() { }

    private protected override void Render(float from, float to, PlayheadPass pass)
    {
        float a = TimeAt(from), b = TimeAt(to);
        bool fresh = HeadIsFresh;
        // Backwards, later steps rewind first so that earlier ones on the same property end up winning.
        if (b >= a)
            for (int i = 0; i < steps.Count; i++) Forward(steps[i], a, b, fresh, pass);
        else
            for (int i = steps.Count - 1; i >= 0; i--) Backward(steps[i], a, b, fresh, pass);
    }

    static void Forward(in Step step, float a, float b, bool fresh, PlayheadPass pass)
    {
        float end = step.At + step.Length;
        if (step.At > b || end < a || (end == a && !fresh)) return;
        if (step.Callback is { } callback)
        {
            if (pass == PlayheadPass.Play) callback();
            return;
        }
        var tween = step.Tween!;
        if (tween.IsDead || !tween.Owner.IsAlive()) return;
        tween.SeekAsChild(LocalTime(step, b), pass);
        if (pass == PlayheadPass.Play && b >= end) tween.RaiseComplete();
    }

    static void Backward(in Step step, float a, float b, bool fresh, PlayheadPass pass)
    {
        float end = step.At + step.Length;
        if (end < b || step.At > a || (step.At == a && !fresh)) return;
        if (step.Callback is { } callback)
        {
            if (pass == PlayheadPass.Play) callback();
            return;
        }
        var tween = step.Tween!;
        if (tween.IsDead || !tween.Owner.IsAlive()) return;
        tween.SeekAsChild(LocalTime(step, b), pass);
    }

    // Exact at the edges, so a passed tween sits precisely on its end (or start) values.
    static double LocalTime(in Step step, float t) =>
        t <= step.At ? 0 : t >= step.At + step.Length ? step.Length : t - step.At;

    float TimeAt(float position) =>
        Ease == Ease.Linear || Duration <= 0 ? position : Duration * Easing.Evaluate(Ease, position / Duration);

    void Add(in Step step)
    {
        steps.Add(step);
        Duration = Math.Max(Duration, step.At + step.Length);
    }

    void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        RequireBuildable();
        if (tween == this || tween.Parent is not null) throw new InvalidOperationException("The tween is already in a sequence");
        if (tween.IsStarted || tween.IsDead) throw new InvalidOperationException("Only tweens that have not started can join a sequence");
        if (tween.Loops < 0) throw new InvalidOperationException("An endlessly looping tween cannot join a sequence");
        if (tween.System != System) throw new InvalidOperationException("The tween belongs to another engine");
        tween.Parent = this;
    }

    void RequireBuildable()
    {
        if (IsStarted || IsDead) throw new InvalidOperationException("A sequence cannot change once it has started");
        if (Parent is not null) throw new InvalidOperationException("A sequence cannot change once it is inside another");
    }
}
