namespace Stardrift.Platform.Tweens;

/// <summary>Chained settings that keep the tween's own type: <c>sprite.FadeTo(0, 1).SetEase(Ease.InSine).OnComplete(Hide)</c>.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops; -1 loops until killed. Set before adding to a sequence.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.ApplyLoops(count, type);
        return tween;
    }

    /// <summary>Called when the tween completes (inside a sequence: each time the timeline plays through its end).
    /// Not called when it is killed without completing, nor when its owner dies.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.SetOnComplete(action);
        return tween;
    }

    /// <summary>Chooses the clock: unscaled (real) time keeps moving at a time scale of 0. Inside a sequence the
    /// sequence's clock counts.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    public static T SetUnscaled<T>(this T tween) where T : Tween => tween.SetUpdate(unscaled: true);
}
