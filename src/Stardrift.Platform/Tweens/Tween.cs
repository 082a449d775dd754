using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Tweens;

/// <summary>
/// A change over time owned by a component: one value (<see cref="Tween{T}"/>) or a <see cref="Stardrift.Platform.Tweens.Sequence"/>.
/// Made by <see cref="To(Component, Func{float}, Action{float}, float, float)"/>, the shortcuts on transforms and
/// fadables, or <see cref="Sequence(Component)"/>, and run by the engine's <see cref="TweenSystem"/>.
/// A tween counts time from when it is made (one made during a frame first moves on the next), dies silently with
/// its owner, and is dead for good once it completes or is killed. Settings are chained through <see cref="TweenSettings"/>.
/// </summary>
public abstract partial class Tween
{
    enum Status { Active, Completed, Killed }

    Status status;
    Action? onComplete;

    private protected Tween(Component owner, float duration, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!(duration >= 0) || float.IsPositiveInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts zero or more seconds");
        Owner = owner;
        Duration = duration;
        Ease = ease;
        System = owner.Engine.RequireSystem<TweenSystem>();
        System.Register(this);
    }

    /// <summary>The component whose death ends the tween.</summary>
    public Component Owner { get; }
    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }
    /// <summary>How many loops play; -1 loops forever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public Ease Ease { get; internal set; }
    /// <summary>Runs on real time, so it keeps moving while the game is paused by a time scale of 0.</summary>
    public bool IsUnscaled { get; internal set; }
    public bool IsPaused { get; private set; }
    public float FullDuration => Duration <= 0 ? 0 : Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Neither completed nor killed, and its owner (and any sequence holding it) still alive.</summary>
    public bool IsActive => status == Status.Active && Owner.IsAlive() && (Parent is null || Parent.IsActive);
    public bool IsPlaying => IsActive && !IsPaused && (Parent is null || Parent.IsPlaying);

    internal TweenSystem System { get; }
    internal Sequence? Parent { get; set; }
    internal bool IsStarted { get; private set; }
    internal bool IsDead => status != Status.Active;
    internal long FirstFrame { get; set; }

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Stops the tween for good. With <paramref name="complete"/> its end values are applied first and its
    /// completion callback runs (callbacks inside a sequence are skipped); a tween whose owner is gone just stops.</summary>
    public void Kill(bool complete = false)
    {
        if (status != Status.Active) return;
        if (!complete || !Owner.IsAlive())
        {
            status = Status.Killed;
            return;
        }
        RequireTopLevel();
        EnsureStarted();
        Seek(CompletionTime, PlayheadPass.Silent);
        Finish();
    }

    public void Complete() => Kill(complete: true);

    /// <summary>Jumps to the state at <paramref name="seconds"/> of play (across loops) and goes on playing from there.
    /// Callbacks inside a sequence are jumped over; reaching the end completes the tween.</summary>
    public void Goto(float seconds)
    {
        RequireTopLevel();
        if (!IsActive) return;
        EnsureStarted();
        Seek(seconds, PlayheadPass.Silent);
        if (elapsed >= FullDuration) Finish();
    }

    internal void Tick(long frame, float dt)
    {
        if (!Owner.IsAlive())
        {
            status = Status.Killed;
            return;
        }
        if (IsPaused || frame < FirstFrame) return;
        EnsureStarted();
        Seek(elapsed + dt, PlayheadPass.Play);
        if (elapsed >= FullDuration) Finish();
    }

    internal void SeekAsChild(double seconds, PlayheadPass pass)
    {
        EnsureStarted();
        Seek(seconds, pass);
    }

    internal void RaiseComplete() => onComplete?.Invoke();
    internal void SetOnComplete(Action? action) => onComplete = action;

    internal void ApplyLoops(int count, LoopType type)
    {
        if (count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are -1 (endless) or a count");
        if (Parent is not null) throw new InvalidOperationException("Set a tween's loops before adding it to a sequence");
        Loops = count == 0 ? 1 : count;
        LoopType = type;
    }

    /// <summary>Reads the start values: the first time the tween plays, or when its sequence reaches it.</summary>
    private protected abstract void OnStart();

    void EnsureStarted()
    {
        if (IsStarted) return;
        IsStarted = true;
        OnStart();
    }

    void Finish()
    {
        status = Status.Completed;
        RaiseComplete();
    }

    void RequireTopLevel()
    {
        if (Parent is not null) throw new InvalidOperationException("This tween is played by its sequence; control the sequence instead");
    }
}
