/*
 * Runs small scenes in a headless host and reads the probes' journals to pin down when components
 * get their lifecycle calls. Building a scene wakes its active objects, and each Step then runs
 * one frame: Start, fixed steps, Update, LateUpdate. Activation and destruction are tried both
 * from outside a frame and from inside an Update, because a destroyed object must go silent at
 * once while its removal waits for the frame's end.
 */
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Tests.EngineCore;

public class LifecycleTests
{
    [Fact]
    public void Calls_come_in_lifecycle_order_with_fixed_steps_before_update()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // The journal is assigned after AddComponent returns and still receives Awake, so this
        // also shows that components wake only after the scene callback has built them.
        host.LoadScene("s", scene => scene.CreateObject("a").AddComponent<Probe>().Journal = journal);
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);

        // 0.02 s is the length of one fixed step, so this frame holds exactly one FixedUpdate.
        host.Step(1, 0.02f);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate"], journal);
    }

    [Fact]
    public void Inactive_object_wakes_on_first_activation_and_parent_toggles_subtree()
    {
        using var host = new HeadlessHost();
        Probe child = null!;
        GameObject parent = null!;
        host.LoadScene("s", scene =>
        {
            parent = scene.CreateObject("parent");
            parent.SetActive(false);
            child = scene.CreateObject("child", parent.Transform).AddComponent<Probe>();
        });
        host.Step();
        // Not even Awake may run below an inactive parent, although the child itself was never
        // switched off.
        Assert.Empty(child.Journal);

        parent.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], child.Journal);
        parent.SetActive(false);
        Assert.Equal("p.OnDisable", child.Journal[^1]);
        Assert.False(child.GameObject.ActiveInHierarchy);
        // The child's own flag is untouched by the parent; only the combined state in the
        // hierarchy turned false.
        Assert.True(child.GameObject.ActiveSelf);
    }

    [Fact]
    public void Destroyed_object_goes_quiet_at_once_and_leaves_hierarchy_at_end_of_frame()
    {
        using var host = new HeadlessHost();
        Probe victim = null!;
        GameObject root = null!;
        host.LoadScene("s", scene =>
        {
            // Created before the victim so that its Update comes first; in the other order the
            // victim would already have logged an Update.
            var killer = scene.CreateObject("killer").AddComponent<Probe>();
            killer.Label = "k";
            root = scene.CreateObject("root");
            victim = scene.CreateObject("victim", root.Transform).AddComponent<Probe>();
            killer.OnUpdate = _ =>
            {
                // The second Step calls this again, when the victim is gone and must not be
                // destroyed twice.
                if (!victim.IsAlive()) return;
                victim.GameObject.Destroy();
                // Still in the hierarchy until the frame ends, but no longer alive.
                Assert.Equal(1, root.Transform.ChildCount);
                Assert.False(victim.IsAlive());
            };
        });
        host.Step();
        Assert.DoesNotContain("p.Update", victim.Journal);
        Assert.Equal(["p.OnDisable", "p.OnDestroy"], victim.Journal[^2..]);
        Assert.Equal(0, root.Transform.ChildCount);

        host.Step();
        // Passes over the first three journal entries, so a FixedUpdate anywhere after them fails
        // the test.
        Assert.DoesNotContain("p.FixedUpdate", victim.Journal.Skip(3));
    }

    [Fact]
    public void Destroying_inside_update_does_not_change_the_walked_list()
    {
        using var host = new HeadlessHost();
        var probes = new List<Probe>();
        host.LoadScene("s", scene =>
        {
            for (int i = 0; i < 5; i++) probes.Add(scene.CreateObject($"o{i}").AddComponent<Probe>());
            // The first probe destroys the four behind it while the engine is still going through
            // the updates. They must miss their Update yet still get OnDestroy in the same frame.
            probes[0].OnUpdate = _ => { foreach (var p in probes.Skip(1)) p.GameObject.Destroy(); };
        });
        host.Step();
        Assert.All(probes.Skip(1), p => Assert.DoesNotContain("p.Update", p.Journal));
        Assert.All(probes.Skip(1), p => Assert.Contains("p.OnDestroy", p.Journal));
    }

    [Fact]
    public void No_fixed_steps_while_time_scale_is_zero_and_slow_frames_are_capped()
    {
        using var host = new HeadlessHost();
        Probe probe = null!;
        host.LoadScene("s", scene => probe = scene.CreateObject("a").AddComponent<Probe>());
        host.Engine.Time.TimeScale = 0;
        // Half a second of real time passes here, enough for 25 fixed steps if the time scale were
        // ignored.
        host.Step(10, 0.05f);
        Assert.DoesNotContain("p.FixedUpdate", probe.Journal);

        host.Engine.Time.TimeScale = 1;
        // Cleared so that the count below covers the stalled frame alone.
        probe.Journal.Clear();
        host.Step(1, 2f); // a two-second stall counts as 0.1 s of game time: five fixed steps
        Assert.Equal(5, probe.Journal.Count(j => j == "p.FixedUpdate"));
    }

    sealed class ChildCounter : Component
    {
        /// <summary>
        /// Starts at -1 so that an OnEnable that never ran can be told from one that saw no
        /// children.
        /// </summary>
        public int ActiveChildrenSeen = -1;
        protected internal override void OnEnable() => ActiveChildrenSeen = GameObject.GetComponentsInChildren<Probe>().Count;
    }

    /// <summary>Guards against children still reporting the old state while their parent's OnEnable runs: a shop
    /// that lists its active cards on enable then saw none and built every card twice.</summary>
    [Fact]
    public void When_a_parent_is_switched_on_its_whole_subtree_is_active_before_any_OnEnable_runs()
    {
        using var host = new HeadlessHost();
        ChildCounter counter = null!;
        host.LoadScene("s", scene =>
        {
            var parent = scene.CreateObject("shop");
            parent.SetActive(false);
            counter = parent.AddComponent<ChildCounter>();
            scene.CreateObject("card 1", parent.Transform).AddComponent<Probe>();
            scene.CreateObject("card 2", parent.Transform).AddComponent<Probe>();
        });
        counter.GameObject.SetActive(true);
        Assert.Equal(2, counter.ActiveChildrenSeen);
    }
}
