/*
 * Checks unloading one scene while another stays, and which scene counts as active. Both tests
 * load "main", mark it to survive single loads, then load "extra" beside it. An unload inside a
 * frame silences the scene at once, and outside a frame it is complete when the call returns.
 */
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Scenes;

namespace Stardrift.Platform.Tests.EngineCore;

public class SceneUnloadTests
{
    [Fact]
    public void Unloading_one_scene_in_a_frame_silences_it_at_once_and_keeps_the_others()
    {
        using var host = new HeadlessHost();
        var scenes = host.Engine.Scenes;
        Probe kept = null!, gone = null!;
        scenes.Register("main", s => kept = s.CreateObject("kept").AddComponent<Probe>());
        scenes.Register("extra", s => gone = s.CreateObject("gone").AddComponent<Probe>());
        scenes.Load("main");
        var main = scenes.ActiveScene!;
        main.SurvivesSingleLoads = true;
        scenes.Load("extra");
        var extra = scenes.ActiveScene!;
        // Takes both probes through their first frame, so the journal cleared below then records
        // only the frame with the unload.
        host.Step();

        // The kept scene's probe runs first; the one it unloads must not get its Update in the same frame.
        kept.OnUpdate = _ =>
        {
            scenes.Unload(extra);
            // "extra" was loaded last and is the active scene, so "main" is made active by hand.
            scenes.SetActiveScene(main);
        };
        gone.Journal.Clear();
        host.Step();

        Assert.DoesNotContain("p.Update", gone.Journal);
        Assert.DoesNotContain("p.LateUpdate", gone.Journal);
        Assert.Equal(["p.OnDisable", "p.OnDestroy"], gone.Journal[^2..]);
        Assert.False(extra.IsLoaded);
        Assert.Equal([main], scenes.Loaded);
        Assert.Same(main, scenes.ActiveScene);
        Assert.True(kept.IsAlive());
    }

    [Fact]
    public void The_active_scene_is_set_among_loaded_scenes_and_times_its_own_load()
    {
        using var host = new HeadlessHost();
        var scenes = host.Engine.Scenes;
        scenes.Register("main", s => s.CreateObject("kept"));
        scenes.Register("extra", s => s.CreateObject("other"));
        scenes.Load("main");
        var main = scenes.ActiveScene!;
        main.SurvivesSingleLoads = true;
        host.Step(60);
        scenes.Load("extra");
        var extra = scenes.ActiveScene!;
        host.Step(30);
        // Thirty steps make half a second, counted from the load of "extra".
        Assert.Equal(0.5f, scenes.TimeSinceLoad, 3);

        scenes.SetActiveScene(main);
        // The time belongs to the scene: "main" has seen 60 + 30 steps, or 1.5 s, and becoming
        // active does not restart it.
        Assert.Equal(1.5f, scenes.TimeSinceLoad, 3);

        scenes.Unload(extra); // outside a frame: gone at once
        Assert.Null(extra.Find("other"));
        // Unloading a scene that is already gone does nothing, whereas making it active throws.
        scenes.Unload(extra);
        Assert.Throws<ArgumentException>(() => scenes.SetActiveScene(extra));
        Assert.Same(main, scenes.ActiveScene);
    }
}
