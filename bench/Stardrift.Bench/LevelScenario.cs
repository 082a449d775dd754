using System.Globalization;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Rendering;

namespace Stardrift.Bench;

/// <summary>Flies Verdant's first level and then every level in turn (or the first <c>--levels N</c>), with the game's
/// autopilot at the controls: it looks at the view and steers with the joystick's input, as a player would. A crash
/// retries the level twice, then moves on. A level's first second
/// (its copy being made, its art arriving) counts towards the longest frame but not towards the allocation and
/// collection figures, which are for play.</summary>
internal sealed class LevelScenario : IScenario
{
    const int SettleFrames = 60, Retries = 2;

    readonly Engine engine;
    readonly List<Context> levels = new();
    Autopilot? pilot;
    int current = -1, failures, completed, framesInState, retried;
    GameState state = GameState._;

    public LevelScenario(Engine engine, int limit)
    {
        this.engine = engine;
        foreach (var planet in Logic.Defs.GameSettings.Planets)
            for (int l = 0; l < planet.Levels.Length; l++) levels.Add(new Context(planet.Id, l));
        if (limit > 0 && limit < levels.Count) levels.RemoveRange(limit, levels.Count - limit);
    }

    public bool Done { get; private set; }
    // The frame that ends a level (its menu opening) belongs to the screen change, not to play.
    public bool CountsAsPlay => state == GameState.Playing && Logic.GetState() == GameState.Playing && framesInState > SettleFrames;
    public string Activity { get; private set; } = "start";
    public string Summary => string.Create(CultureInfo.InvariantCulture,
        $",\"levels\":{levels.Count},\"completed\":{completed},\"retries\":{retried},\"settle_frames_per_level\":{SettleFrames}");

    public void BeforeFrame()
    {
        var now = Logic.GetState();
        if (now != state)
        {
            Activity = current >= 0 && current < levels.Count ? $"{now} {levels[current].Planet} {levels[current].Level + 1}" : now.ToString();
            state = now;
            framesInState = 0;
        }
        framesInState++;
        // The pilot holds the controls: the HUD's on-screen joystick, which would write its own (idle) reading over the
        // pilot's every frame, is taken out of the loop.
        if (state == GameState.Playing && framesInState == 1 && engine.FindFirst<GameUI>() is { Joystick: not null } hud) hud.Joystick = null;
        switch (state)
        {
            case GameState.SplashScreen when framesInState > 5:
                Logic.SendEvent(UserEvent.Cabin);
                break;
            case GameState.Cabin when framesInState > 5:
                Logic.SendEvent(UserEvent.SwitchToPlanetMenu);
                break;
            // A player spends a second or more on these screens, long enough for the art they warm to be decoded: the
            // script, much quicker headless, waits for that too, so that it does not fly with decoding still going.
            case GameState.PlanetSelection or GameState.LevelCompleted when framesInState > 30 && ImagePrefetch.Pending == 0:
                if (state == GameState.LevelCompleted) completed++;
                StartNext();
                break;
            case GameState.LevelFailed when framesInState > 30:
                if (++failures <= Retries)
                {
                    retried++;
                    Logic.SendEvent(UserEvent.RetryLevel);
                }
                else StartNext();
                break;
        }
    }

    void StartNext()
    {
        if (++current >= levels.Count)
        {
            Done = true;
            return;
        }
        failures = 0;
        pilot ??= engine.Scenes.ActiveScene!.CreateObject("Pilot").AddComponent<Autopilot>();
        Logic.CurrentPlanet = levels[current].Planet;
        Logic.SendEvent(UserEvent.StartLevel, levels[current]);
    }
}
