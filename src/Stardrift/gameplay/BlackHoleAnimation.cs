using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Tweens;
using Stardrift.Services;

namespace Stardrift.Gameplay;

/// <summary>The black hole's picture: a pulsing inner glow, a spinning glow and a shrinking contour, all on the
/// game's scaled clock (they stand still while the time scale is 0). The spin and the contour show the pull and
/// stay with reduced motion; the glow's pulse, a flashing, stops (the glow stays at full strength).</summary>
public sealed class BlackHoleAnimation : Component
{
    const float kCycle = 0.75f;

    public Transform? Glow;
    public SpriteRenderer? InnerGlow;
    public Transform? Contur;

    Tween? pulse;

    protected override void Start() => FollowReducedMotion();

    protected override void Update()
    {
        FollowReducedMotion();
        // The phase is used as it is, 0 to just under 0.75, not rescaled to a full turn.
        float phase = (float)(Engine.Time.TimeAsDouble % kCycle);
        if (Glow is not null) Glow.Rotation = -359f * phase;
        if (Contur is not null) Contur.LocalScale = new Vector3(1f - phase);
    }

    void FollowReducedMotion()
    {
        if (InnerGlow is null || PlayerSettings.ReducedMotion == (pulse is null)) return;
        if (pulse is null) pulse = InnerGlow.FadeTo(0.5f, 0.375f).SetLoops(-1, LoopType.Yoyo);
        else
        {
            pulse.Kill();
            pulse = null;
            InnerGlow.Alpha = 1f;
        }
    }

    protected override void OnDestroy() => pulse?.Kill();
}
