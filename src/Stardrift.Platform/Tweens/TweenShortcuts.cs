using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.Tweens;

/// <summary>Tweens for the usual properties, owned by the component they change.</summary>
public static class TweenShortcuts
{
    public static Tween<Vector3> ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Tween.To(transform, () => transform.LocalScale, v => transform.LocalScale = v, scale, duration);

    public static Tween<Vector3> ScaleTo(this Transform transform, float uniform, float duration) =>
        transform.ScaleTo(new Vector3(uniform), duration);

    /// <summary>Moves to a world position; <paramref name="snapping"/> rounds every step to whole units.</summary>
    public static Tween<Vector3> MoveTo(this Transform transform, Vector3 world, float duration, bool snapping = false) =>
        snapping
            ? Tween.To(transform, () => transform.Position, v => transform.Position = Round(v), world, duration)
            : Tween.To(transform, () => transform.Position, v => transform.Position = v, world, duration);

    public static Tween<Vector3> LocalMoveTo(this Transform transform, Vector3 local, float duration) =>
        Tween.To(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, local, duration);

    /// <summary>Turns the world z rotation to <paramref name="zDegrees"/> by plain numbers, not the shortest way:
    /// from 0, RotateTo(360) makes a full turn and RotateTo(-90) turns clockwise.</summary>
    public static Tween<float> RotateTo(this Transform transform, float zDegrees, float duration) =>
        Tween.To(transform, () => transform.Rotation, v => transform.Rotation = v, zDegrees, duration);

    /// <summary>Fades a sprite, image or canvas group to <paramref name="alpha"/> (0..1).</summary>
    public static Tween<float> FadeTo<T>(this T target, float alpha, float duration) where T : Component, IFadable =>
        Tween.To(target, () => target.Alpha, v => target.Alpha = v, alpha, duration);

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
