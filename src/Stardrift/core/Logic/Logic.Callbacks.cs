using Stardrift.Services;

namespace Stardrift.Core;

public static partial class Logic
{
    static Pair<Optional<GameState>, Optional<GameState>> Key(GameState from, GameState to) => new(from, to);
    static Pair<Optional<GameState>, Optional<GameState>> From(GameState from) => new(from, default);
    static Pair<Optional<GameState>, Optional<GameState>> To(GameState to) => new(default, to);

    /// <summary>The callbacks that keep the time scale, the level's star count, progress, balance, analytics
    /// and the privacy flag in step with the game state, registered in this order.</summary>
    public static void RegisterCallbacks()
    {
        var m = state_manager_;
        m.RegisterCallbacks([Key(GameState.PlanetSelection, GameState.Playing), Key(GameState.LevelFailed, GameState.Playing), Key(GameState.LevelCompleted, GameState.Playing)],
            _ => stars_collected_.Value = 0);
        m.RegisterCallback(To(GameState.LevelFailed), t => AnalyticsService.SendEvent("Level Failed", LevelData(t)));
        m.RegisterCallback(To(GameState.LevelCompleted), t => AnalyticsService.SendEvent("Level Completed", LevelData(t)));
        m.RegisterCallbacks([To(GameState.Paused), To(GameState.LevelFailed), To(GameState.LevelCompleted)],
            _ => Engine.Time.TimeScale = 0);
        m.RegisterCallbacks([From(GameState.Paused), From(GameState.LevelFailed), From(GameState.LevelCompleted)],
            _ => Engine.Time.TimeScale = 1);
        // Play runs at the steering assist's pace (slowed when it is on); leaving play is the callback above.
        m.RegisterCallback(To(GameState.Playing), _ => Engine.Time.TimeScale = PlayerSettings.PlayTimeScale);
        // Leaving a completed level credits it once, whichever way the player leaves: for the cabin, the next level
        // or a retry. Keyed on leaving alone, it runs before the retry or next level clears the count.
        m.RegisterCallback(From(GameState.LevelCompleted), t =>
        {
            AddProgress(t.Context.Planet ?? "");
            ChangeConsumableStarsCount(StarsCollected);
        });
        m.RegisterCallback(Key(GameState.PrivacyPolicy, GameState.SplashScreen), _ =>
        {
            IsPrivacyPolicyAccepted = true;
            Engine.Settings.Save();
        });
        m.RegisterCallback(Key(GameState.Cabin, GameState.PrivacyPolicy), _ =>
        {
            IsPrivacyPolicyAccepted = false;
            Engine.Settings.Save();
        });
    }

    static Dictionary<string, object> LevelData(StateTransition t) =>
        new() { ["Level:"] = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", t.Context.Planet, t.Context.Level) };
}
