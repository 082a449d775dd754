using Stardrift.Core;
using Stardrift.Tests.Core;
using Stardrift.UI;

namespace Stardrift.Tests.Tutorial;

[Collection(StaticStateCollection.Name)]
public sealed class TutorialTriggerTests : IDisposable
{
    readonly LogicFixture fixture = new();
    readonly TutorialFixture rig;
    readonly List<string> fired = new();

    public TutorialTriggerTests() => rig = new TutorialFixture(fixture.Host);

    /// <summary>The HUD's way of starting its step: the triggers, then the activation, at each star collected.</summary>
    [Fact]
    public void The_start_gift_is_paid_once_however_often_its_step_fires_its_triggers_or_is_shown()
    {
        bool starCollected = false;
        var step = rig.AddStep("stars", s =>
        {
            s.ActivationConditions = [new FuncCondition(() => starCollected)];
            s.Triggers = [new RecordingTrigger(fired) { Id = "first" }, new AddStartTutorialTrigger { Id = "welcome", count = 50 }];
        });
        Assert.Empty(fired);

        starCollected = true;
        step.ActivateTriggers();
        step.TryActivate();
        Assert.Same(step, rig.Screen.CurrentStep);
        Assert.Equal(50, Logic.GetConsumableStars());
        Assert.Equal(1, fixture.Store.GetInt("TutorialTrigger_welcome"));
        Assert.False(fixture.Store.HasUnsavedChanges); // the flag's save took the stars along

        step.ActivateTriggers(); // the next star, while the step is on screen: its showing fired them already
        Assert.Equal(["first", "first"], fired);

        rig.Screen.Hide();
        step.TryActivate(); // shown again, as after a restart with the step unfinished
        Assert.Equal(["first", "first", "first"], fired);
        Assert.Equal(50, Logic.GetConsumableStars());
    }

    public void Dispose() => fixture.Dispose();

    sealed class FuncCondition(Func<bool> answer) : Condition
    {
        public override bool Resolve() => answer();
    }
}
