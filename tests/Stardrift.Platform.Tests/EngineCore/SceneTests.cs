/*
 * Covers loading, reloading and searching scenes through the engine's scene manager. Scenes are
 * registered with a build callback and loaded by name or by index. A load takes effect at once
 * when no frame is running, but waits for the end of the frame when asked for from an Update.
 */
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Scenes;

namespace Stardrift.Platform.Tests.EngineCore;

public class SceneTests
{
    [Fact]
    public void Loading_a_scene_replaces_the_loaded_ones_at_the_end_of_the_frame_and_reload_rebuilds_it()
    {
        using var host = new HeadlessHost();
        var scenes = host.Engine.Scenes;
        int builtB = 0;
        Probe a = null!;
        scenes.Register("a", s => a = s.CreateObject("a").AddComponent<Probe>());
        scenes.Register("b", s => { builtB++; s.CreateObject("b").AddComponent<Probe>(); });
        var loaded = new List<string>();
        scenes.SceneLoaded += (scene, _) => loaded.Add(scene.Name);

        scenes.Load("a");
        // Index 1 is the second scene registered, "b".
        a.OnUpdate = _ => scenes.Load(1); // during a frame: applied when the frame ends
        host.Step();
        // The scene that asked for the load finishes its own Update before it is torn down.
        Assert.Contains("p.Update", a.Journal);
        Assert.False(a.IsAlive());
        Assert.Equal("p.OnDestroy", a.Journal[^1]);
        Assert.Equal("b", scenes.ActiveScene!.Name);
        Assert.Single(scenes.Loaded);

        host.Step(30);
        Assert.True(scenes.TimeSinceLoad > 0.4f);
        scenes.ReloadActive();
        // Called outside a frame, the reload has already run the build callback a second time when
        // it returns.
        Assert.Equal(2, builtB);
        Assert.Equal(0f, scenes.TimeSinceLoad);
        Assert.Equal(["a", "b", "b"], loaded);
    }

    [Fact]
    public void Unknown_scene_names_fail_clearly_and_a_surviving_scene_stays_loaded()
    {
        using var host = new HeadlessHost();
        var scenes = host.Engine.Scenes;
        scenes.Register("main", s => s.CreateObject("keeper"));
        scenes.Register("classic", s => s.CreateObject("ship"));
        var ex = Assert.Throws<ArgumentException>(() => scenes.Load("startMenu"));
        // The message lists the registered names in order, so a mistyped name can be corrected
        // from the error alone.
        Assert.Contains("main, classic", ex.Message);

        scenes.Load("main");
        scenes.ActiveScene!.SurvivesSingleLoads = true;
        // A single load would normally remove "main"; the flag set above keeps it, and the new
        // scene joins it in the list.
        scenes.Load("classic", LoadSceneMode.Single);
        Assert.Equal(["main", "classic"], scenes.Loaded.Select(s => s.Name));
        Assert.True(scenes.GetLoaded("main")!.Find("keeper").IsAlive());
    }

    [Fact]
    public void First_active_component_is_found_across_loaded_scenes()
    {
        using var host = new HeadlessHost();
        Probe hidden = null!, shown = null!;
        host.LoadScene("s", s =>
        {
            // Created first on purpose: a search that ignored the active state would return this
            // one instead of the shown probe.
            hidden = s.CreateObject("hidden").AddComponent<Probe>();
            hidden.GameObject.SetActive(false);
            shown = s.CreateObject("shown").AddComponent<Probe>();
        });
        Assert.Same(shown, host.Engine.FindFirst<Probe>());
        Assert.Same(hidden, hidden.GameObject.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(hidden.GameObject.GetComponentInChildren<Probe>());
    }
}
