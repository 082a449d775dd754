/*
 * Checks how running tweens are advanced frame by frame: which clock they follow, which one wins
 * on a shared property, when a new one starts and whether steady play allocates. Each test steps
 * its own TweenFixture, whose exact frames allow equality checks on the values.
 */
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Tweens;

namespace Stardrift.Platform.Tests.Tweens;

public class TweenPlaybackTests
{
    [Fact]
    public void Unscaled_tweens_move_at_time_scale_zero_while_scaled_ones_stand_still()
    {
        using var stage = new TweenFixture();
        float scaledValue = 0f, unscaledValue = 0f;
        stage.Host.Engine.Time.TimeScale = 0f;
        Tween.To(stage.Transform, () => scaledValue, v => scaledValue = v, 10f, 1f).SetEase(Ease.Linear);
        Tween.To(stage.Transform, () => unscaledValue, v => unscaledValue = v, 10f, 1f).SetEase(Ease.Linear).SetUnscaled();
        // Only the sequence is marked unscaled here, and the move inside it has to follow.
        Tween.Sequence(stage.Transform).Append(stage.MoveX(10, 1f)).SetUpdate(unscaled: true);

        stage.Play(0.5f);
        Assert.Equal(0f, scaledValue);
        Assert.Equal(5f, unscaledValue);
        Assert.Equal(5f, stage.X);

        stage.Host.Engine.Time.TimeScale = 1f;
        // The scaled value starts from 0 now and gains 2.5, while the unscaled one goes on from 5.
        stage.Play(0.25f);
        Assert.Equal(2.5f, scaledValue);
        Assert.Equal(7.5f, unscaledValue);
    }

    [Fact]
    public void Later_tween_on_the_same_property_wins_while_both_run()
    {
        using var stage = new TweenFixture();
        var first = stage.MoveX(10, 1f);
        var second = stage.MoveX(-10, 0.5f);

        stage.Play(0.25f);
        // The later tween gives -5 here; the first alone would give 2.5.
        Assert.Equal(second.Evaluate(0.25f).X, stage.X);
        stage.Play(0.25f);
        Assert.Equal(-10f, stage.X);
        stage.Play(0.25f); // only the first is left
        Assert.Equal(7.5f, stage.X);
        Assert.True(first.IsPlaying);
    }

    [Fact]
    public void Tween_made_during_a_frame_first_moves_on_the_next()
    {
        using var stage = new TweenFixture();
        Tween<Microsoft.Xna.Framework.Vector3>? move = null;
        // Runs from Update, so the tween is created in the middle of a frame.
        stage.Ship.AddComponent<Starter>().Start = () => move = stage.MoveX(10, 1f);

        stage.Play(TweenFixture.Frame);
        Assert.Equal(0f, move!.Elapsed);
        stage.Play(0.5f);
        // Counting the creation frame too would give 5.625.
        Assert.Equal(5f, stage.X);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        using var stage = new TweenFixture();
        var sprite = stage.Ship.AddComponent<SpriteRenderer>();
        int loops = 0;
        stage.MoveX(10, 0.5f).SetLoops(-1, LoopType.Yoyo);
        sprite.FadeTo(0f, 0.75f).SetLoops(-1);
        Tween.Sequence(stage.Transform)
            .Append(stage.Transform.ScaleTo(2f, 0.25f))
            .Join(stage.Transform.RotateTo(90f, 0.25f))
            .AppendInterval(0.125f)
            .AppendCallback(() => loops++)
            .SetLoops(-1, LoopType.Yoyo);
        // A warm-up that takes the loops through several turns, so one-time allocations fall
        // before the measurement.
        stage.Play(1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Play(4f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the sequence really kept looping and calling back.
        Assert.True(loops > 4);
    }

    sealed class Starter : Platform.Objects.Component
    {
        public new Action? Start;
        protected internal override void Update()
        {
            Start?.Invoke();
            // Cleared after the call, so later frames don't start another move.
            Start = null;
        }
    }
}
