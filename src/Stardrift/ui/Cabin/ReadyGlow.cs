using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.UI;

/// <summary>The ray burst behind a gift that can be collected: it turns slowly and breathes. Real time, so it
/// keeps moving whatever the time scale.</summary>
public sealed class ReadyGlow : Component
{
    public float DegreesPerSecond = 40f;
    public float PulseAmount = 0.08f;
    public float PulsePeriod = 1.6f;

    protected override void Update()
    {
        float t = Engine.Time.UnscaledTime;
        Transform.LocalRotation = -DegreesPerSecond * t % 360f;
        Transform.LocalScale = new Vector3(1f + PulseAmount * MathF.Sin(MathF.Tau * t / PulsePeriod));
    }
}
