/*
 * Times a scene of drifting sprites and returns the figures as one JSON line. Both modes use the
 * same build delegate and report each finished frame to the stats until they are full, which takes
 * the warm-up plus the measured frames.
 */
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Rendering;

namespace Stardrift.Bench;

/// <summary>The sprite scenario on the headless host (the engine and the renderer, drawing into nothing) or in a window.</summary>
internal static class SpriteRun
{
    public static string Run(BenchOptions o)
    {
        var stats = new FrameStats(o.Warmup, o.Frames);
        var build = SpriteScenario.Build(o.Sprites, o.Bodies);
        if (o.Mode == "headless")
        {
            using var host = new HeadlessHost(rethrowErrors: true);
            host.LoadScene(SpriteScenario.Name, build);
            var renderer = new WorldRenderer(host.Engine);
            while (!stats.Full)
            {
                // Simulated time advances by 1/60 s however long the frame really took, so the
                // motion does not depend on the machine's speed.
                host.Engine.Step(1.0 / 60);
                renderer.Draw(NullDrawBatch.Instance);
                stats.FrameEnded();
            }
        }
        else
        {
            using var window = new BenchWindow(o, engine =>
            {
                engine.Time.TargetFrameRate = 0; // as fast as the fixed time step allows
                engine.Scenes.Register(SpriteScenario.Name, build);
            }, engine => engine.Scenes.Load(SpriteScenario.Name));
            window.Run(() =>
            {
                stats.FrameEnded();
                return !stats.Full;
            });
        }
        // Begins is a static total that includes contacts from warm-up frames, unlike the frame
        // figures.
        return stats.ToJson(o.Mode + (o.Uncapped ? " uncapped" : ""), $"{o.Sprites} sprites, {o.Bodies} bodies",
            $",\"trigger_begins\":{ContactCounter.Begins}");
    }
}
