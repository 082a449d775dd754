/*
 * Plays tween sequences on a TweenFixture and checks positions, callbacks and state at chosen
 * times. Play moves the stage's time forward, while Goto jumps within a sequence. The tests cover
 * the order of steps, both kinds of looping, and the tweens or moments at which a sequence refuses
 * a new step.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Tweens;

namespace Stardrift.Platform.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void Append_join_interval_and_callbacks_happen_in_order_at_their_times()
    {
        using var stage = new TweenFixture();
        var sprite = stage.Ship.AddComponent<SpriteRenderer>();
        var log = new List<(string, float)>();
        void Note(string what) => log.Add((what, stage.GameTime));

        // The fade is joined to the move, so both start at 0 and the move's end at 1 still sets
        // where the interval begins. The callback then falls at 1.5, and the scale runs from 1.5
        // to 2.5.
        var sequence = Tween.Sequence(stage.Transform)
            .Append(stage.MoveX(10, 1f).OnComplete(() => Note("moved")))
            .Join(sprite.FadeTo(0f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => Note("callback"))
            .Append(stage.Transform.ScaleTo(2f, 1f).SetEase(Ease.Linear))
            .OnComplete(() => Note("done"));
        // The scale tween must read its start when the timeline reaches it, not when it was built.
        stage.Transform.LocalScale = new Vector3(4f);

        stage.Play(0.5f);
        Assert.Equal(5f, stage.X);
        Assert.Equal(0f, sprite.Alpha);
        Assert.Equal(new Vector3(4f), stage.Transform.LocalScale);

        stage.Play(1.5f);
        // Time is now 2.0, halfway through the scale from 4 to 2, hence 3.
        Assert.Equal(new Vector3(3f), stage.Transform.LocalScale);
        Assert.True(sequence.IsPlaying);

        stage.Play(0.5f);
        Assert.Equal(new[] { ("moved", 1f), ("callback", 1.5f), ("done", 2.5f) }, log);
        Assert.False(sequence.IsActive);
        Assert.Equal(new Vector3(2f), stage.Transform.LocalScale);
    }

    [Theory]
    // Two moves, 0 -> 10 then 10 -> 20, looped twice. A restart rewinds the later step first so the earlier one's
    // start wins, and replays the callback at 0; a yoyo runs the steps back and passes 0 only at its very end.
    [InlineData(LoopType.Restart, 2.0f, 0f, 2)]
    [InlineData(LoopType.Restart, 3.5f, 15f, 2)]
    [InlineData(LoopType.Yoyo, 2.0f, 20f, 1)]
    [InlineData(LoopType.Yoyo, 3.5f, 5f, 1)]
    public void Looping_sequence_rewinds_or_reverses_its_steps(LoopType type, float at, float expectedX, int startCalls)
    {
        using var stage = new TweenFixture();
        int calls = 0;
        var sequence = Tween.Sequence(stage.Transform)
            .AppendCallback(() => calls++)
            .Append(stage.MoveX(10, 1f))
            .Append(stage.MoveX(20, 1f))
            .SetLoops(2, type);

        // One pass lasts 2, so 3.5 is 1.5 into the second: a restart is halfway from 10 to 20, at
        // 15, and a yoyo has come back from 20 to 5.
        stage.Play(at);
        Assert.Equal(expectedX, stage.X);
        Assert.Equal(startCalls, calls);

        // Going back to 0.5 lands in the first pass, so the loop must be undone as well.
        sequence.Goto(0.5f);
        Assert.Equal(5f, stage.X);
        sequence.Goto(at);
        Assert.Equal(expectedX, stage.X);
        Assert.Equal(startCalls, calls); // jumps skip callbacks
    }

    [Fact]
    public void Sequences_refuse_tweens_they_cannot_play()
    {
        using var stage = new TweenFixture();
        var sequence = Tween.Sequence(stage.Transform);
        var move = stage.MoveX(1, 1f);
        sequence.Append(move);

        // Once appended, a tween belongs to its sequence: no other sequence can take it, and it
        // cannot be moved on its own.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence(stage.Transform).Append(move));
        Assert.Throws<InvalidOperationException>(() => move.Goto(0.5f));
        // An endless tween has no end after which a next step could be placed.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(stage.MoveX(2, 1f).SetLoops(-1)));

        var started = stage.MoveX(3, 1f);
        // This one frame starts both the loose tween and the sequence, so neither can be used for
        // building any more.
        stage.Play(TweenFixture.Frame);
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence(stage.Transform).Append(started));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }
}
