using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Tweens;

namespace Stardrift.Platform.Tests.Tweens;

/// <summary>A headless engine with the tween system and one object. Frames last 1/16 s, which adds up exactly
/// in floats, so times and values can be compared without tolerance.</summary>
sealed class TweenFixture : IDisposable
{
    public const float Frame = 1f / 16f;

    public TweenFixture()
    {
        System = Host.Engine.AddSystem(new TweenSystem());
        Host.LoadScene("tweens", scene => Ship = scene.CreateObject("ship"));
    }

    public HeadlessHost Host { get; } = new(installToolkit: false);
    public TweenSystem System { get; }
    public GameObject Ship { get; private set; } = null!;
    public Transform Transform => Ship.Transform;
    public float X => Transform.LocalPosition.X;
    public float GameTime => Host.Engine.Time.Time;

    public void Play(float seconds) => Host.Step((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>A linear move of the ship's x to <paramref name="x"/>, so values along the way are plain fractions.</summary>
    public Tween<Vector3> MoveX(float x, float duration) =>
        Transform.LocalMoveTo(new Vector3(x, 0, 0), duration).SetEase(Ease.Linear);

    public void Dispose() => Host.Dispose();
}
