/*
 * Follows a press on the shown overlay through to the end of the step. A press in the hole is
 * forwarded to the element as a synthetic click; the element's handler runs, then the completion
 * conditions are tested, and only if they hold is the step marked completed and the overlay
 * hidden. Further cases cover the time in which clicks are ignored, skipping with any press, and
 * the time scale saved on show and put back on hide.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Core;
using Stardrift.Tests.Core;
using Stardrift.UI;

namespace Stardrift.Tests.Tutorial;

[Collection(StaticStateCollection.Name)]
public sealed class TutorialClickTests : IDisposable
{
    readonly LogicFixture fixture = new();
    readonly TutorialFixture rig;

    public TutorialClickTests() => rig = new TutorialFixture(fixture.Host);

    [Fact]
    public void A_click_in_the_hole_reaches_the_element_once_as_a_forwarded_click_and_finishes_the_step()
    {
        rig.AddStep("play");
        rig.ClickElement();

        Assert.Equal(0, rig.Element.Clicks);
        Assert.Equal(1, rig.Element.ForwardedClicks);
        Assert.True(TutorialStep.IsCompleted("play"));
        Assert.True(rig.OverlayHidden);
        Assert.Null(rig.Screen.CurrentStep);
    }

    [Fact]
    public void The_elements_own_action_runs_before_the_completion_test_and_can_satisfy_it()
    {
        // The purchase happens inside the forwarded click. If the conditions were tested before
        // the handler ran, the step would stay open.
        rig.Element.OnClick = () => Logic.BuyItem(fixture.Item("wall_b"));
        rig.AddStep("buy", s => s.CompletedConditions = [new ItemBuyCondition { ItemId = "wall_b", IsBuyed = true, }]);

        rig.ClickElement();

        Assert.True(TutorialStep.IsCompleted("buy"));
    }

    [Fact]
    public void Failing_completion_conditions_keep_the_overlay_though_the_element_got_the_click_and_each_condition_is_logged()
    {
        // The failing condition comes first, yet the second is logged as well, so evaluation does
        // not stop at the first failure.
        rig.AddStep("play", s => s.CompletedConditions = [TutorialFixture.Holds("NotYet", false), TutorialFixture.Holds("Always", true)]);

        rig.ClickElement();

        Assert.Equal(1, rig.Element.ForwardedClicks);
        Assert.Contains("Resolve tutorial play condition NotYet:  - False", rig.Log.Infos);
        Assert.Contains("Resolve tutorial play condition Always:  - True", rig.Log.Infos);
        Assert.False(TutorialStep.IsCompleted("play"));
        Assert.True(rig.OverlayShown);
        Assert.Equal("play", rig.Screen.CurrentStep?.Id);
    }

    [Fact]
    public void Clicks_within_the_prevent_time_do_nothing_and_it_runs_on_real_time_while_the_game_is_paused()
    {
        rig.AddStep("play", s => s.PreventClickTime = 1f);
        // Game time stands still here, so a prevent time counted in it would not run out.
        Assert.Equal(0f, rig.Engine.Time.TimeScale);

        rig.ClickElement();
        rig.Step(10);
        rig.ClickElement(); // 0.875 s after showing
        Assert.Equal(0, rig.Element.ForwardedClicks + rig.Element.Clicks);
        Assert.True(rig.OverlayShown);

        // Two frames for the first click, ten waited and two for the second make 14/16 = 0.875 s.
        // This release falls on frame 16, at exactly 1 s, and a click at the limit is already
        // accepted.
        rig.ClickElement();
        Assert.Equal(1, rig.Element.ForwardedClicks);
        Assert.True(TutorialStep.IsCompleted("play"));
    }

    public static TheoryData<bool, string, bool> Presses => new()
    {
        { true, "key", true },
        { true, "mouse elsewhere", true },
        { false, "key", false },
        { false, "mouse elsewhere", false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_skippable_step_takes_any_press_as_a_click_on_its_element(bool canSkip, string press, bool finishes)
    {
        rig.AddStep("skip", s => s.CanSkip = canSkip);

        if (press == "key") rig.Host.Press(Keys.Space);
        else
        {
            // Well outside the element, which covers 200x100 pixels round the screen centre (640,
            // 360), so only skipping can turn this press into a click.
            rig.Host.MoveMouse(new Vector2(100, 650));
            rig.Host.Input.LeftButton = true;
        }
        // One frame sees the press and the next the release, as in TutorialFixture.Click; both
        // inputs are let go whichever was used.
        rig.Step();
        rig.Host.Release(Keys.Space);
        rig.Host.Input.LeftButton = false;
        rig.Step();

        Assert.Equal(finishes ? 1 : 0, rig.Element.ForwardedClicks);
        Assert.Equal(0, rig.Element.Clicks);
        Assert.Equal(finishes, TutorialStep.IsCompleted("skip"));
        Assert.Equal(finishes, rig.OverlayHidden);
    }

    /// <summary>
    /// In the first row scale 1 is saved and becomes 0 on show; the 0.3 set meanwhile is
    /// overwritten with the saved 1 on hide.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0f, 0.3f, 1f)]
    [InlineData(true, 0f, 0f, 1f, 0f)]     // a saved 0 comes back as 0
    [InlineData(false, 0.5f, 0.5f, 0.7f, 0.7f)] // not touched on show nor on hide
    public void A_pausing_step_stops_game_time_and_hiding_restores_exactly_the_saved_scale(
        bool pauseGame, float before, float whileShown, float changedMeanwhile, float after)
    {
        rig.Engine.Time.TimeScale = before;
        rig.AddStep("pause", s => s.PauseGame = pauseGame);
        Assert.Equal(whileShown, rig.Engine.Time.TimeScale);

        rig.Engine.Time.TimeScale = changedMeanwhile;
        // Called directly, so no frame passes between the change of scale and the hiding.
        rig.Screen.OnClickElement();

        Assert.True(rig.OverlayHidden);
        Assert.Equal(after, rig.Engine.Time.TimeScale);
    }

    public void Dispose() => fixture.Dispose();
}
