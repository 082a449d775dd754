using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Tweens;

public abstract partial class Tween
{
    /// <summary>Tweens any float property to <paramref name="end"/>; <paramref name="owner"/> holds its life.</summary>
    public static Tween<float> To(Component owner, Func<float> getter, Action<float> setter, float end, float duration) =>
        new(owner, getter, setter, end, duration, static (a, b, f) => a + (b - a) * f);

    public static Tween<Vector2> To(Component owner, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(owner, getter, setter, end, duration, static (a, b, f) => a + (b - a) * f);

    public static Tween<Vector3> To(Component owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(owner, getter, setter, end, duration, static (a, b, f) => a + (b - a) * f);

    /// <summary>Colours do not overshoot: back and elastic eases are clamped to the two ends.</summary>
    public static Tween<Color> To(Component owner, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(owner, getter, setter, end, duration, static (a, b, f) => Color.Lerp(a, b, f));

    /// <summary>An empty sequence owned by <paramref name="owner"/>, ready for appends.</summary>
    public static Sequence Sequence(Component owner) => new(owner);

    /// <summary>Kills the tweens owned by <paramref name="owner"/>; returns how many.</summary>
    public static int KillAll(Component owner, bool complete = false) =>
        owner.Engine.GetSystem<TweenSystem>()?.KillAll(owner, null, complete) ?? 0;

    /// <summary>Kills the tweens owned by any component of <paramref name="target"/>; returns how many.</summary>
    public static int KillAll(GameObject target, bool complete = false) =>
        target.Engine?.GetSystem<TweenSystem>()?.KillAll(null, target, complete) ?? 0;
}
