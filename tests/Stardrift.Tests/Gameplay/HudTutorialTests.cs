/*
 * Plays the HUD's star tutorial in a level from the menus fixture. Build must come first in a
 * test: it fills the null! fields, hangs a step on the HUD and an overlay on the canvas, then
 * starts the level. The tests collect stars through the fixture and read the overlay's current
 * step to see whether the trigger brought it up.
 */
using Microsoft.Xna.Framework.Input;
using Stardrift.Core;
using Stardrift.Platform.UI;
using Stardrift.Tests.Core;
using Stardrift.Tests.Menus;
using Stardrift.UI;

using Stardrift.Scenes;

namespace Stardrift.Tests.Gameplay;

/// <summary>The HUD's star tutorial step: it waits for the trigger the HUD fires when stars are collected, and
/// pauses the game while it shows.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class HudTutorialTests : IDisposable
{
    const string StepId = "collect_stars";
    MenusFixture w = null!;
    TutorialScreen overlay = null!;
    TutorialStep step = null!;

    void Build(bool completedBefore = false)
    {
        w = new MenusFixture(
            hud =>
            {
                step = hud.GameObject.AddComponent<TutorialStep>();
                step.Id = StepId;
                step.ActivationConditions = [new TriggerCondition { Id = StepId, Value = true }];
                step.Triggers = [new TutorialTrigger { Id = StepId }];
                step.element = hud.starCounter!.RectTransform;
                hud.OnStarCollectTutorial = step;
            },
            (scene, canvas) => overlay = TutorialOverlayBuilder.Build(canvas, scene.Engine.Resources.Load<FontAsset>("Fonts/NotoSans-Bold"),
                TutorialOverlayArt.Load(scene.Engine.Resources)));
        // Stored before the level starts, so the step already counts as completed when the first
        // star comes.
        if (completedBefore) w.Engine.Settings.SetInt(TutorialStep.StoredKeyPrefix + StepId, 1);
        w.StartLevel();
    }

    [Fact]
    public void The_first_star_shows_the_step_and_neither_keys_nor_focus_loss_pause_under_it()
    {
        Build();
        w.Stars(1);
        Assert.Same(step, overlay.CurrentStep);

        w.Host.Tap(Keys.Escape);
        w.Engine.App.SetFocus(false);
        Assert.Equal(GameState.Playing, Logic.GetState());

        overlay.Hide();
        w.Engine.App.SetFocus(true);
        // The same key pauses once the overlay is hidden, so it was the step that held the pause
        // back.
        w.Host.Tap(Keys.Escape);
        Assert.Equal(GameState.Paused, Logic.GetState());
    }

    [Fact]
    public void Once_the_step_has_shown_later_stars_do_not_bring_it_back()
    {
        Build();
        w.Stars(1);
        overlay.Hide(); // gone without being finished

        w.Stars(1);
        Assert.Null(overlay.CurrentStep);
    }

    [Fact]
    public void A_step_completed_before_the_hud_exists_is_never_touched_by_stars()
    {
        Build(completedBefore: true);
        w.Stars(2);
        Assert.Null(overlay.CurrentStep);
        // Stronger than an empty overlay: the stars did not even fire the trigger.
        Assert.False(TutorialTrigger.HasFired(StepId));
    }

    /// <summary>
    /// The field is still null if building the fixture threw, hence the null check.
    /// </summary>
    public void Dispose() => w?.Dispose();
}
