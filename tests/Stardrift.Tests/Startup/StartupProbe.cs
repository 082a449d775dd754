using Stardrift.Core;
using Stardrift.Platform.App;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.UI;
using Stardrift.Scenes;

namespace Stardrift.Tests.Startup;

/// <summary>How a start-up ended: the splash screen, the error screen, an exception that would have stopped the
/// process, or neither screen (a black window).</summary>
public enum StartupOutcome { Splash, ErrorScreen, Abort, Black }

/// <summary>What one headless start-up on an assets folder came to, with everything it logged as an error.</summary>
public sealed record StartupResult(StartupOutcome Outcome, IReadOnlyList<string> Errors, Exception? Abort)
{
    /// <summary>Errors written by a component that threw: the engine logs those with their stack and carries on.</summary>
    public IEnumerable<string> Crashes => Errors.Where(e => e.Contains("Exception:") && e.Contains("\n   at "));
}

/// <summary>Runs the game's start-up as the desktop game does (a component that throws is logged, not rethrown), on
/// a given assets folder and without a window; with <c>walk</c> it goes on through the cabin, the shop and the
/// planet selection into every planet's first level, so faults that only show on those screens count too.</summary>
public static class StartupProbe
{
    public static StartupResult Run(string assetsRoot, bool walk = false)
    {
        var log = new MemoryLog();
        using var host = new HeadlessHost(log: log, rethrowErrors: false, isDevelopment: false, assetsRoot: assetsRoot);
        host.Engine.Screen.Resize(1920, 1080);
        try
        {
            GameSetup.Configure(host.Engine);
            host.Engine.Scenes.Load(MainSceneBuilder.Name);
            host.Step(3);
            var outcome = Outcome(host);
            if (outcome == StartupOutcome.Splash && walk) Walk(host);
            var result = new StartupResult(outcome, log.Errors, null);
            return result.Crashes.Any() ? result with { Outcome = StartupOutcome.Abort } : result;
        }
        catch (Exception e)
        {
            return new StartupResult(StartupOutcome.Abort, log.Errors, e);
        }
    }

    static StartupOutcome Outcome(HeadlessHost host)
    {
        if (host.Engine.FindFirst<ErrorScreen>() is not null) return StartupOutcome.ErrorScreen;
        var canvas = host.Engine.Scenes.ActiveScene?.RootObjects.FirstOrDefault(r => r.Name == "Canvas");
        var splash = canvas?.Transform.Find("SplashScreen");
        return Logic.GetState() == GameState.SplashScreen && splash is { GameObject.ActiveInHierarchy: true }
            ? StartupOutcome.Splash
            : StartupOutcome.Black;
    }

    static void Walk(HeadlessHost host)
    {
        Logic.SendEvent(UserEvent.Cabin);
        host.Step(5);
        Logic.SendEvent(UserEvent.CabinShop);
        host.Step(5);
        Logic.SendEvent(UserEvent.Cabin);
        host.Step(5);
        foreach (var planet in Logic.Defs.GameSettings.Planets)
        {
            Logic.SendEvent(UserEvent.SwitchToPlanetMenu);
            host.Step(3);
            Logic.SendEvent(UserEvent.StartLevel, new Context(planet.Id, 0));
            host.Step(30);
            Logic.SendEvent(UserEvent.Pause);
            host.Step(2);
            Logic.SendEvent(UserEvent.Cabin);
            host.Step(3);
        }
    }
}
