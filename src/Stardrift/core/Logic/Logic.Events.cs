/*
 * Turns a reported user event into a target game state and asks the state machine to move there
 * with a context. A star hit only raises the collected count, and a crash reported while already
 * in LevelFailed is dropped, so both return before any transition. A refused transition is logged
 * and quits the application.
 */
namespace Stardrift.Core;

public static partial class Logic
{
    public static void SendEvent(UserEvent e) => SendEvent(e, state_manager_.CurrentContext);

    public static void SendEvent(UserEvent e, Context ctx)
    {
        // A value outside this range must stop here, because the switch's default would otherwise
        // turn it into a move to PrivacyPolicy.
        if (e < UserEvent.SwitchToSplashScreen || e > UserEvent.PrivacyPolicy)
        {
            Engine.Log.Error($"Unhandled event {(int)e}");
            return;
        }

        GameState target;
        switch (e)
        {
            case UserEvent.SwitchToSplashScreen: target = GameState.SplashScreen; break;
            case UserEvent.SwitchToPlanetMenu: target = GameState.PlanetSelection; break;
            case UserEvent.StartLevel:
            case UserEvent.RetryLevel: target = GameState.Playing; break;
            case UserEvent.NextLevel:
                target = GameState.Playing;
                ctx = NextLevelContext(ctx);
                break;
            case UserEvent.Revive: target = GameState.Revive; break;
            case UserEvent.RockCollision:
            case UserEvent.FlyOffscreen:
                // One crash can be reported twice, say a rock hit and then leaving the screen; the
                // second would request LevelFailed from LevelFailed, and a refusal quits the game.
                if (GetState() == GameState.LevelFailed) return;
                target = GameState.LevelFailed;
                break;
            case UserEvent.PortalCollision: target = GameState.LevelCompleted; break;
            case UserEvent.StarCollision:
                stars_collected_.Value += 1;
                return;
            case UserEvent.Pause: target = GameState.Paused; break;
            case UserEvent.Resume: target = GameState.Playing; break;
            case UserEvent.Cabin: target = GameState.Cabin; break;
            case UserEvent.CabinShop: target = GameState.CabinShop; break;
            default: target = GameState.PrivacyPolicy; break;
        }

        if (state_manager_.Transition(target, ctx)) return;
        Engine.Log.Error($"Failed to transition to {target} with context {ctx}");
        Engine.App.Quit();
    }

    /// <summary>The next level of the context's planet; the last level is played again, and so is the current one when
    /// the next could not be loaded (its fault is in the log from the start).</summary>
    static Context NextLevelContext(Context ctx)
    {
        var planet = Defs.GameSettings.GetPlanetConfig(ctx.Planet);
        if (planet is null)
        {
            Engine.Log.Error($"NextLevel: no planet '{ctx.Planet}' is configured; the level stays {ctx.Level}");
            return ctx;
        }
        // Level is a zero-based index: with five levels, index 4 returns unchanged, which keeps
        // the Level + 1 lookup below from running past the array.
        if (ctx.Level >= planet.Levels.Length - 1) return ctx;
        if (planet.Levels[ctx.Level + 1] is null)
        {
            // The message counts levels from one: at index 2 the missing entry is index 3, logged
            // as level 4, and level 3 is replayed.
            Engine.Log.Error($"NextLevel: level {ctx.Level + 2} of '{planet.Id}' is unavailable; level {ctx.Level + 1} is played again");
            return ctx;
        }
        return ctx with { Level = ctx.Level + 1 };
    }
}
