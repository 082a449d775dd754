/*
 * Checks the ways a tween can end early: killed by hand, with its target, or together with the
 * other tweens of one object. The first two tests play half of a one-second move or fade, end it,
 * then play on to show that the value stays put and the system's active count is back to zero. The
 * last compares two objects.
 */
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Tweens;

namespace Stardrift.Platform.Tests.Tweens;

public class TweenLifetimeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_stops_and_completing_applies_every_end_value_and_calls_back(bool complete)
    {
        using var stage = new TweenFixture();
        int done = 0;
        var sequence = Tween.Sequence(stage.Transform)
            .Append(stage.MoveX(10, 1f))
            .Append(stage.MoveX(20, 1f))
            .OnComplete(() => done++);
        // Half of the first one-second step, so x is 5 when the kill comes.
        stage.Play(0.5f);

        sequence.Kill(complete);
        float expectedX = complete ? 20f : 5f; // completing also runs the step not yet reached
        Assert.False(sequence.IsActive);
        Assert.Equal(expectedX, stage.X);
        Assert.Equal(complete ? 1 : 0, done);

        // Long enough for both steps, so a sequence still running would move x or call back again.
        stage.Play(2f);
        Assert.Equal(expectedX, stage.X);
        Assert.Equal(complete ? 1 : 0, done);
        Assert.Equal(0, stage.System.ActiveCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tween_dies_silently_with_its_target(bool destroyWholeObject)
    {
        using var stage = new TweenFixture();
        var target = stage.Host.Engine.Scenes.ActiveScene!.CreateObject("target");
        var sprite = target.AddComponent<SpriteRenderer>();
        bool completed = false;
        var fade = sprite.FadeTo(0f, 1f).OnComplete(() => completed = true);
        stage.Play(0.5f);
        // Read rather than worked out, since the fade keeps its default ease.
        float alphaAtDeath = sprite.Alpha;

        if (destroyWholeObject) target.Destroy();
        else target.DestroyComponent(sprite);
        Assert.False(fade.IsActive);

        stage.Play(1f);
        Assert.False(completed);
        Assert.Equal(alphaAtDeath, sprite.Alpha);
        Assert.Equal(0, stage.System.ActiveCount);
    }

    [Fact]
    public void Kill_all_ends_only_the_tweens_of_that_object()
    {
        using var stage = new TweenFixture();
        var other = stage.Host.Engine.Scenes.ActiveScene!.CreateObject("other");
        var sprite = stage.Ship.AddComponent<SpriteRenderer>();
        var move = stage.MoveX(10, 1f);
        var fade = sprite.FadeTo(0f, 1f);
        var spin = other.Transform.RotateTo(90f, 1f);

        // The move targets the Transform and the fade the SpriteRenderer; both count as tweens of
        // the ship.
        Assert.Equal(2, Tween.KillAll(stage.Ship));
        Assert.False(move.IsActive || fade.IsActive);
        Assert.True(spin.IsActive);
    }
}
