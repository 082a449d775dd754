/*
 * Checks when a step gets the overlay: at once if it is free and the step's conditions hold,
 * otherwise when the current step finishes, and not again once it is stored as completed. Tests
 * add steps through the rig, click the element, then read CurrentStep, the overlay, the log and
 * the store. The collection keeps these tests from running in parallel with others that share the
 * static Logic state.
 */
using Stardrift.Core;
using Stardrift.Scenes;
using Stardrift.Tests.Core;
using Stardrift.UI;

namespace Stardrift.Tests.Tutorial;

[Collection(StaticStateCollection.Name)]
public sealed class TutorialActivationTests : IDisposable
{
    readonly LogicFixture fixture = new();
    readonly TutorialFixture rig;

    /// <summary>
    /// The rig builds its scene on the fixture's host; field initialisers run before this body, so
    /// that host already exists.
    /// </summary>
    public TutorialActivationTests() => rig = new TutorialFixture(fixture.Host);

    [Fact]
    public void The_overlay_starts_hidden_and_lets_presses_through_to_the_interface()
    {
        Assert.True(rig.OverlayHidden);
        Assert.Null(rig.Screen.CurrentStep);

        // With no step shown the press goes straight to the element and counts as a real click,
        // not a forwarded one.
        rig.ClickElement();

        Assert.Equal(1, rig.Element.Clicks);
        Assert.Equal(0, rig.Element.ForwardedClicks);
    }

    [Fact]
    public void A_step_without_conditions_shows_when_enabled_and_one_enabled_with_it_waits_for_it_to_finish()
    {
        var first = rig.AddStep("first");
        // The overlay is taken, so this step waits; finishing the first brings it up without being
        // enabled again.
        var second = rig.AddStep("second");

        Assert.Same(first, rig.Screen.CurrentStep);
        Assert.True(rig.OverlayShown);
        Assert.Equal("Press play", rig.Screen.Text!.Value);
        Assert.Single(rig.Log.Infos, l => l.StartsWith("Start tutorial step: "));

        rig.ClickElement();

        Assert.True(TutorialStep.IsCompleted("first"));
        Assert.Same(second, rig.Screen.CurrentStep);
        Assert.True(rig.OverlayShown);
        Assert.Equal(["Start tutorial step: first", "Complete tutorial step: first", "Start tutorial step: second"],
            rig.Log.Infos.Where(l => l.Contains("tutorial step")));
    }

    [Fact]
    public void A_step_enabled_before_the_overlay_in_the_same_scene_load_still_starts()
    {
        // Needs its own host, because the constructor's rig already has an overlay; here the step
        // is switched on during the scene build, before the overlay exists.
        using var host = new Platform.Hosting.HeadlessHost(fixture.Store);
        GameStaticState.Reset(host.Engine, Logic.Defs);
        TutorialStep? early = null;
        var scene = new TutorialFixture(host, beforeOverlay: r => early = r.AddStep("early"));

        Assert.Same(early, scene.Screen.CurrentStep);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_waiting_step_shows_when_the_first_finishes_only_if_its_conditions_then_hold(bool gateOpen)
    {
        rig.AddStep("first");
        // All conditions must hold: with the gate closed the first is met after the click, but the
        // second is not, so the overlay hides and nothing follows.
        var second = rig.AddStep("second", s => s.ActivationConditions =
        [
            new TutorialStepCompletedCondition { Id = "first", Completed = true },
            TutorialFixture.Holds("gate", gateOpen),
        ]);

        rig.ClickElement();

        Assert.Equal(gateOpen ? second : null, rig.Screen.CurrentStep);
        Assert.Equal(gateOpen, rig.OverlayShown);
        Assert.Equal(!gateOpen, rig.OverlayHidden);
    }

    [Fact]
    public void The_step_chooses_which_parts_show_and_the_message_is_set_even_when_its_box_is_hidden()
    {
        rig.AddStep("quiet", s =>
        {
            s.UseArrow = false;
            s.UseText = false;
            // A key without a translation comes back as the text itself, which proves the message
            // was set although its box is off.
            s.LocalizationKey = "no.such.key";
        });

        Assert.True(rig.Screen.Fade!.GameObject.ActiveSelf);
        Assert.False(rig.Screen.Arrow!.GameObject.ActiveSelf);
        Assert.False(rig.Screen.MessageContainer!.ActiveSelf);
        Assert.Equal("no.such.key", rig.Screen.Text!.Value);
    }

    [Fact]
    public void A_finished_step_stays_finished_after_a_restart_on_the_same_store()
    {
        rig.AddStep("intro");
        int saves = fixture.Store.SaveCount;
        rig.ClickElement();
        Assert.Equal(1, fixture.Store.GetInt("TutorialStep_intro"));
        Assert.Equal(saves + 1, fixture.Store.SaveCount);

        var definitions = Logic.Defs;
        // A new host on the same store plays the restart. The step is added and enabled again, yet
        // the stored TutorialStep_intro value keeps it from starting.
        using var restarted = new Platform.Hosting.HeadlessHost(fixture.Store);
        GameStaticState.Reset(restarted.Engine, definitions);
        var again = new TutorialFixture(restarted);
        again.AddStep("intro");

        Assert.True(TutorialStep.IsCompleted("intro"));
        Assert.Null(again.Screen.CurrentStep);
        Assert.True(again.OverlayHidden);
        Assert.DoesNotContain(again.Log.Infos, l => l.StartsWith("Start tutorial step"));
    }

    public void Dispose() => fixture.Dispose();
}
