using Stardrift.Platform.Hosting;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Tests.Cabin;

public sealed class GarlandTests
{
    /// <summary>Runs a garland of <paramref name="lights"/> images in fixed steps of 0.02 s and reads every light's
    /// opacity at each of <paramref name="times"/> seconds.</summary>
    static float[][] Sample(int lights, params float[] times)
    {
        using var host = new HeadlessHost();
        Garland garland = null!;
        host.LoadScene("garland", scene =>
        {
            var canvas = scene.CreateObject("Canvas", isUi: true);
            canvas.AddComponent<Canvas>();
            var wire = scene.CreateObject("Garland", canvas.Transform, isUi: true);
            var images = new Image[lights];
            for (int k = 0; k < lights; k++) images[k] = scene.CreateObject("Light" + k, wire.Transform, isUi: true).AddComponent<Image>();
            garland = wire.AddComponent<Garland>();
            garland.Images = images;
        });
        var result = new float[times.Length][];
        int steps = 0;
        for (int i = 0; i < times.Length; i++)
        {
            int target = (int)MathF.Round(times[i] / 0.02f);
            host.Step(target - steps, 0.02f);
            steps = target;
            result[i] = garland.Images.Select(image => image.Alpha).ToArray();
        }
        return result;
    }

    [Fact]
    public void A_single_light_blinks_as_a_triangle_wave_with_a_period_of_two_seconds()
    {
        var alphas = Sample(1, 0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 4f);
        Assert.Equal([0.5f, 0f, 0.5f, 1f, 0.5f, 0f, 1f], alphas.Select(a => a[0]), new Near());
    }

    [Fact]
    public void Odd_lights_mirror_the_even_ones_which_blink_together()
    {
        // Four lights: the even ones follow PingPong(t + 1/4), the odd ones PingPong(t - 1/4 - 1), which is
        // 1 - PingPong(t - 1/4): the even wave upside down, half a second (2/4) later.
        foreach (var a in Sample(4, 0.5f, 1f, 1.5f, 2f))
        {
            Assert.Equal(a[0], a[2], 0.01f);
            Assert.Equal(a[1], a[3], 0.01f);
        }
        var at = Sample(4, 1f, 2f);
        Assert.Equal([0.75f, 0.25f, 0.75f, 0.25f], at[0], new Near());
        Assert.Equal([0.25f, 0.75f, 0.25f, 0.75f], at[1], new Near());
    }

    /// <summary>Opacities are stored as bytes.</summary>
    sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.01f;
        public int GetHashCode(float obj) => 0;
    }
}
