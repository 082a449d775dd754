using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>Blinking lights: every fixed step each image's opacity follows a 2-second triangle wave. The even
/// lights blink together and the odd ones mirror them, a little later, so the string seems to chase. With reduced
/// motion every light stays lit.</summary>
public sealed class Garland : Component
{
    public Image[] Images = [];

    protected override void FixedUpdate()
    {
        float t = Engine.Time.Time;
        int n = Images.Length;
        if (PlayerSettings.ReducedMotion)
        {
            for (int k = 0; k < n; k++) Images[k].Alpha = 1f;
            return;
        }
        for (int k = 0; k < n; k++)
        {
            float s = k % 2 == 0 ? 1f : -1f;
            Images[k].Alpha = PingPong(t + s / n - k);
        }
    }

    /// <summary>A triangle wave between 0 and 1 with a period of 2: 0 at even numbers, 1 at odd ones.</summary>
    public static float PingPong(float x)
    {
        float r = x - 2f * MathF.Floor(x / 2f);
        return 1f - MathF.Abs(r - 1f);
    }
}
