using Stardrift.Platform.Audio;

namespace Stardrift.Platform.Tests.Audio;

/// <summary>The master limiter: two purchases over the music used to add up past full scale.</summary>
public class PeakLimiterTests
{
    [Fact]
    public void The_gain_drops_at_once_to_keep_the_loudest_possible_sum_under_the_ceiling_and_recovers_gently()
    {
        var limiter = new PeakLimiter();
        Assert.False(limiter.Attack(0.8f)); // under the ceiling: untouched
        Assert.Equal(1f, limiter.Gain);

        Assert.True(limiter.Attack(0.46f + 0.6f + 0.6f)); // music and two clicks
        Assert.Equal(PeakLimiter.Ceiling / 1.66f, limiter.Gain, 5);
        Assert.True(1.66f * limiter.Gain <= PeakLimiter.Ceiling + 1e-6f);

        float low = limiter.Gain;
        Assert.True(limiter.Update(0.46f, 0.1f)); // the clicks are over: back up by 0.2 a tenth of a second
        Assert.Equal(low + 0.2f, limiter.Gain, 5);
        limiter.Update(0.46f, 10f);
        Assert.Equal(1f, limiter.Gain); // never above 1
        Assert.False(limiter.Update(0.46f, 1f));
    }

    [Fact]
    public void A_clip_knows_its_peak_whatever_its_samples_are_stored_as()
    {
        Assert.Equal(0.5f, AudioClip.FromPcm16("pcm", [0, 1000, -16384, 200], 22050, 1).Peak, 4);
        Assert.Equal(0.75f, AudioClip.FromFloat("float", [0.1f, -0.75f, 0.5f, 0f], 22050, 2).Peak, 4);
        Assert.Equal(1f, AudioClip.FromFloat("hot", [1.4f, 0f], 22050, 1).Peak);
    }
}
