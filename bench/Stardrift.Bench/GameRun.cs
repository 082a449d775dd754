using Stardrift.Platform.Audio;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Input;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Storage;
using Stardrift.Scenes;

namespace Stardrift.Bench;

/// <summary>The whole game, as the executable builds it, played by a script: headless (fixed 1/60 s frames, drawing into
/// nothing) or in a window. The tutorial's steps count as done, so no tip stops the script.</summary>
internal static class GameRun
{
    public static string Run(BenchOptions o)
    {
        var stats = new FrameStats(o.Warmup, 400_000);
        using var sampler = o.AllocTypes ? new AllocationSampler() : null;
        var settings = new MemorySettingsStore();
        foreach (var step in new[] { "FirstStar", "Steering", ShopScreenBuilder.FirstCardStepId }) settings.SetInt("TutorialStep_" + step, 1);
        IScenario scenario;
        if (o.Mode == "headless")
        {
            // Silent rather than the recording backend of tests, which keeps a line for every sound.
            using var host = new HeadlessHost(settings, isDevelopment: false, rethrowErrors: false, installToolkit: false);
            Toolkit.Install(host.Engine, new SilentAudioBackend());
            GameSetup.Configure(host.Engine);
            host.Engine.Scenes.Load(MainSceneBuilder.Name);
            scenario = Create(o, host.Engine, host.Input);
            var renderer = new WorldRenderer(host.Engine);
            stats.Restart();
            while (!scenario.Done && !stats.Full)
            {
                scenario.BeforeFrame();
                host.Step();
                renderer.Draw(NullDrawBatch.Instance);
                stats.Activity = scenario.Activity;
                stats.FrameEnded(scenario.CountsAsPlay);
                if (sampler is not null) sampler.On = scenario.CountsAsPlay;
            }
        }
        else
        {
            using var window = new BenchWindow(o, GameSetup.Configure, e => e.Scenes.Load(MainSceneBuilder.Name), settings);
            scenario = Create(o, window.Engine, window.Input.State);
            window.Run(() =>
            {
                stats.Activity = scenario.Activity;
                stats.FrameEnded(scenario.CountsAsPlay);
                if (sampler is not null) sampler.On = scenario.CountsAsPlay;
                scenario.BeforeFrame();
                return !scenario.Done && !stats.Full;
            });
        }
        if (sampler is not null) Console.Error.WriteLine($"allocated in play (samples of ~100 KB): {sampler.Report()}");
        return stats.ToJson(o.Mode + (o.Uncapped ? " uncapped" : ""), o.Scenario, scenario.Summary);
    }

    static IScenario Create(BenchOptions o, Engine engine, InputState input) => o.Scenario == "level"
        ? new LevelScenario(engine, o.Levels)
        : new ScreensScenario(new ScriptedPlayer(engine, input), o.Rounds);
}

/// <summary>A script run once a frame, before the frame, until it is done.</summary>
internal interface IScenario
{
    void BeforeFrame();
    bool Done { get; }
    /// <summary>Whether the frame just run counts towards the allocation and collection figures.</summary>
    bool CountsAsPlay { get; }
    /// <summary>What is happening, named beside the longest frame (set only when it changes, so it costs nothing).</summary>
    string Activity { get; }
    /// <summary>Extra JSON members, each starting with a comma.</summary>
    string Summary { get; }
}
