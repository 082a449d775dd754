/*
 * Checks the numbers a tween yields: the ease curves, their use on a value and the effect of
 * loops. Evaluate asks for the value at a time without applying it, Goto jumps there and applies
 * it, and playing arrives there by frames. The tests compare these routes with values worked out
 * by hand.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Tweens;

namespace Stardrift.Platform.Tests.Tweens;

public class TweenValueTests
{
    [Fact]
    public void Out_quad_is_the_default_and_goto_applies_the_exact_value()
    {
        using var stage = new TweenFixture();
        var move = stage.Transform.LocalMoveTo(new Vector3(10, 0, 0), 2f);

        Assert.Equal(Ease.OutQuad, move.Ease);
        // Halfway through the 2 s, OutQuad gives 1 - 0.5 * 0.5 = 0.75 of the way to 10.
        Assert.Equal(7.5f, move.Evaluate(1f).X);
        Assert.Equal(0f, stage.X); // evaluating applies nothing

        move.Goto(0.5f);
        // A quarter of the duration: 1 - 0.75 * 0.75 = 0.4375.
        Assert.Equal(4.375f, stage.X);
        // Play goes on from the jump, so this ends at 1 s and not at 0.5 s.
        stage.Play(0.5f);
        Assert.Equal(7.5f, stage.X);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Eases_pass_through_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void In_back_scale_swells_past_the_start_before_collapsing()
    {
        using var stage = new TweenFixture();
        var shrink = stage.Transform.ScaleTo(0f, 1f).SetEase(Ease.InBack);

        // The scale runs from 1 to 0, so an eased value of -0.0876975 lands at 1 + 0.0876975.
        Assert.Equal(1.0876975f, shrink.Evaluate(0.5f).X, 5);
        shrink.Goto(0.5f);
        Assert.Equal(1.0876975f, stage.Transform.LocalScale.Y, 5);
        Assert.Equal(Vector3.Zero, shrink.Evaluate(1f));
    }

    [Theory]
    // Two loops of 0 -> 10 over 1 s: a restart begins loop 2 back at the start, a yoyo at the end heading back.
    [InlineData(LoopType.Restart, 1.0f, 0f)]
    [InlineData(LoopType.Restart, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 2.0f, 10f)]
    [InlineData(LoopType.Yoyo, 1.0f, 10f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.0f, 0f)]
    public void Loops_restart_or_run_back(LoopType type, float at, float expectedX)
    {
        using var stage = new TweenFixture();
        var played = stage.MoveX(10, 1f).SetLoops(2, type);
        // The setter discards its value, so this tween can run beside the other without touching
        // the ship's x.
        var jumped = Tween.To(stage.Transform, () => 0f, _ => { }, 10f, 1f).SetEase(Ease.Linear).SetLoops(2, type);

        jumped.Goto(at);
        Assert.Equal(expectedX, jumped.Evaluate(at));
        stage.Play(at);
        Assert.Equal(expectedX, stage.X);
        // Two loops of 1 s are over at exactly 2 s, and the tween is then no longer active.
        Assert.Equal(at < 2f, played.IsActive);
    }

    [Fact]
    public void Yoyo_runs_the_ease_backwards_on_the_way_back()
    {
        using var stage = new TweenFixture();
        var move = stage.Transform.LocalMoveTo(new Vector3(10, 0, 0), 1f).SetLoops(2, LoopType.Yoyo);

        // Back at 1.25 s is the outward state at 0.75 s: OutQuad(0.75) = 0.9375.
        Assert.Equal(9.375f, move.Evaluate(1.25f).X);
    }

    [Fact]
    public void Endless_loop_is_still_running_after_many_seconds()
    {
        using var stage = new TweenFixture();
        var bob = stage.MoveX(10, 1f).SetLoops(-1, LoopType.Yoyo);

        // After 100 whole loops the yoyo is heading out again, halfway to 10. Elapsed counts the
        // total time and doesn't wrap at each loop.
        stage.Play(100.5f);
        Assert.True(bob.IsPlaying);
        Assert.Equal(5f, stage.X);
        Assert.Equal(100.5f, bob.Elapsed);
        stage.Play(0.25f);
        Assert.Equal(7.5f, stage.X);
    }
}
