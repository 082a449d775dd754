using Stardrift.Core;
using Stardrift.Services;
using Stardrift.Tests.Core;
using Stardrift.Tests.Game;

namespace Stardrift.Tests.Settings;

/// <summary>The steering assist slows play to 75 %: the time scale of play, whichever way play is entered, while the
/// pause and the level's end still stop time; the HUD shows its mark exactly while it is on.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SteeringAssistTests
{
    [Fact]
    public void Play_runs_at_three_quarters_while_the_assist_is_on_and_the_hud_marks_it()
    {
        using var game = new GameFixture(from: SettingsGame.PastTheTips());
        game.Click("PlayButton");
        game.Click("CloseButton");
        game.Click("StartButton");
        game.Click("Globe");
        Assert.Equal(1f, game.Engine.Time.TimeScale); // off by default
        Assert.False(game.Object("HUD").GetComponentsInChildren<Platform.UI.Image>(includeInactive: true)
            .Single(i => i.GameObject.Name == "SteeringAssistMark").GameObject.ActiveSelf);

        PlayerSettings.SteeringAssist = true; // at once, in play
        Assert.Equal(0.75f, game.Engine.Time.TimeScale);
        Assert.True(game.Object("SteeringAssistMark").ActiveInHierarchy);

        game.Click("PauseButton");
        Assert.Equal((GameState.Paused, 0f), (Logic.GetState(), game.Engine.Time.TimeScale));
        Logic.SendEvent(UserEvent.Resume);
        Assert.Equal(0.75f, game.Engine.Time.TimeScale);

        Logic.SendEvent(UserEvent.Pause);
        PlayerSettings.SteeringAssist = false; // switched off in the pause menu's settings
        Assert.Equal(0f, game.Engine.Time.TimeScale);
        Logic.SendEvent(UserEvent.Resume);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.Equal(0, game.Store.GetInt(PlayerSettings.SteeringAssistKey));
    }
}
