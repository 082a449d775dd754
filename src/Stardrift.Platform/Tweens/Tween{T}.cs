using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Tweens;

/// <summary>Drives one value from wherever it is when the tween starts playing to <see cref="EndValue"/>.</summary>
public sealed class Tween<T> : Tween where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    T start;

    internal Tween(Component owner, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(owner, duration, Ease.OutQuad)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.lerp = lerp;
        EndValue = end;
    }

    public T EndValue { get; }

    /// <summary>The value at <paramref name="seconds"/> of play (across loops), without applying it. Before the tween
    /// has started, the start is taken to be the value as it is now.</summary>
    public T Evaluate(float seconds) =>
        ValueAt(IsStarted ? start : getter(), EasedFraction(PositionAt(seconds)));

    private protected override void OnStart() => start = getter();

    private protected override void Render(float from, float to, PlayheadPass pass) =>
        setter(ValueAt(start, EasedFraction(to)));

    // The ends are returned as given: interpolating to them can miss by a rounding error.
    T ValueAt(T from, float fraction) =>
        fraction == 1f ? EndValue : fraction == 0f ? from : lerp(from, EndValue, fraction);
}
