using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>The ray burst behind a gift that can be collected: it turns slowly and breathes. Real time, so it
/// keeps moving whatever the time scale. With reduced motion it stands still, at rest.</summary>
public sealed class ReadyGlow : Component
{
    public float DegreesPerSecond = 40f;
    public float PulseAmount = 0.08f;
    public float PulsePeriod = 1.6f;

    protected override void Update()
    {
        if (PlayerSettings.ReducedMotion)
        {
            Transform.LocalRotation = 0f;
            Transform.LocalScale = Vector3.One;
            return;
        }
        float t = Engine.Time.UnscaledTime;
        Transform.LocalRotation = -DegreesPerSecond * t % 360f;
        Transform.LocalScale = new Vector3(1f + PulseAmount * MathF.Sin(MathF.Tau * t / PulsePeriod));
    }
}
