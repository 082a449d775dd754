/*
 * Collects a star and follows its shrinking and its delayed switch-off. Collect disables the
 * collider at once and leaves the rest to later frames, so the tests step time in pieces and look
 * between them.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Physics2D;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Gameplay;

[Collection(StaticStateCollection.Name)]
public class StarObjectTests
{
    static readonly Vector3 Away = new(4f, -3f, -2f);

    [Fact]
    public void A_star_collected_while_time_stands_still_shrinks_and_switches_off_on_real_time()
    {
        using var f = new GameplayFixture();
        var star = f.Star(Away, delay: 1f);
        f.Step();
        f.Engine.Time.TimeScale = 0f;

        star.Collect();
        Assert.False(star.GetComponent<CircleCollider2D>()!.Enabled); // at once, so it cannot count twice
        Assert.True(star.VFX!.ActiveSelf);

        // The shrink is over by 0.6 s, but the switch-off still waits for its full second; the
        // next 0.44 s bring the total to 1.04 s.
        f.StepSeconds(0.6f);
        Assert.Equal(Vector3.Zero, star.Renderer!.Transform.LocalScale);
        Assert.True(star.GameObject.ActiveSelf);
        f.StepSeconds(0.44f);
        Assert.False(star.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 1.5 ms waits 1 and 0.9 ms waits none. The float 0.7 lies
    /// just under 0.7 and must still give 700, not 699.
    /// </summary>
    [Theory]
    [InlineData(0.0015f, 1)]
    [InlineData(0.0009f, 0)]
    [InlineData(0.7f, 700)]
    public void The_switch_off_waits_whole_milliseconds(float delay, int milliseconds)
    {
        using var f = new GameplayFixture();
        var star = f.Star(Away, delay: delay);
        f.Step();

        star.Collect();
        if (milliseconds == 0)
        {
            Assert.False(star.GameObject.ActiveSelf);
            return;
        }
        // Stops half a millisecond short, then goes half past: 699.5 and 700.5 ms for a wait of
        // 700.
        f.Host.Step(1, (milliseconds - 0.5f) / 1000f);
        Assert.True(star.GameObject.ActiveSelf);
        f.Host.Step(1, 0.001f);
        Assert.False(star.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_star_destroyed_while_it_waits_is_left_alone_and_its_shrink_stops_where_it_was()
    {
        using var f = new GameplayFixture();
        var star = f.Star(Away, delay: 1f);
        f.Step();
        star.Collect();
        f.StepSeconds(0.2f);
        var picture = star.Renderer!.Transform;
        var scale = picture.LocalScale;
        // Makes sure the star is caught in mid-shrink, or an unchanged scale later would prove
        // nothing.
        Assert.InRange(scale.X, 0.01f, 0.99f);

        star.GameObject.Destroy();
        f.StepSeconds(1.2f);
        // 1.4 s have passed since Collect, beyond the delay of 1 s, yet the destroyed star was not
        // switched off.
        Assert.True(star.GameObject.ActiveSelf);
        Assert.Equal(scale, picture.LocalScale);
    }
}
