namespace Stardrift.Platform.Tweens;

/// <summary>The shape of a tween's progress. Tweens default to <see cref="OutQuad"/>, sequences to <see cref="Linear"/>.</summary>
public enum Ease
{
    Linear,
    OutQuad,
    InQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    /// <summary>Pulls back past the start (about 10%) before heading for the end.</summary>
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
}
