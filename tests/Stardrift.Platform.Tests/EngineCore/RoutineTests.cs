/*
 * Checks how routines started on a component advance with the host's frames, how they end, and how
 * waits and delayed calls follow game time or real time. Setup supplies a host and a Runner whose
 * iterators write to a log, and each test steps the host and reads that log. Setting the time
 * scale to zero separates the two clocks.
 */
using System.Collections;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Routines;

namespace Stardrift.Platform.Tests.EngineCore;

public class RoutineTests
{
    sealed class Runner : Component
    {
        public readonly List<string> Log = new();

        /// <summary>
        /// The entry before the yield appears when the routine is first advanced, the one after it
        /// only when the wait is over.
        /// </summary>
        public IEnumerator Waits(string label, YieldInstruction? wait)
        {
            Log.Add($"{label} start");
            yield return wait;
            Log.Add($"{label} end");
        }

        public IEnumerator Ticker()
        {
            while (true)
            {
                Log.Add("tick");
                yield return null;
            }
        }

        /// <summary>
        /// Does the same as Ticker under another method name, so that stopping by name has
        /// something to leave alone.
        /// </summary>
        public IEnumerator Other()
        {
            while (true)
            {
                Log.Add("other");
                yield return null;
            }
        }
    }

    /// <summary>
    /// Steps one frame so the runner is past its start-up before a test begins. The caller takes
    /// over the host and must dispose it.
    /// </summary>
    static (HeadlessHost host, Runner runner) Setup()
    {
        var host = new HeadlessHost();
        Runner runner = null!;
        host.LoadScene("s", scene => runner = scene.CreateObject("r").AddComponent<Runner>());
        host.Step();
        return (host, runner);
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero_while_real_time_waits_go_on()
    {
        var (host, runner) = Setup();
        using var _ = host;
        runner.StartRoutine(runner.Waits("game", new WaitForSeconds(0.5f)));
        runner.StartRoutine(runner.Waits("real", new WaitForSecondsRealtime(0.5f)));
        host.Engine.Time.TimeScale = 0;
        // A full second covers the 0.5 s real-time wait twice over, while the game clock gains
        // nothing.
        host.StepSeconds(1f);
        Assert.Contains("real end", runner.Log);
        Assert.DoesNotContain("game end", runner.Log);

        host.Engine.Time.TimeScale = 1;
        // The game wait still needs its whole 0.5 s; the extra 0.05 s leaves room for frame
        // rounding.
        host.StepSeconds(0.55f);
        Assert.Contains("game end", runner.Log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_zero_second_wait_still_yields_to_the_next_frame(bool realtime)
    {
        var (host, runner) = Setup();
        using var _ = host;
        YieldInstruction wait = realtime ? new WaitForSecondsRealtime(0) : new WaitForSeconds(0);
        runner.StartRoutine(runner.Waits("w", wait));
        // StartRoutine runs the body up to its first yield straight away, so the start is logged
        // before any step.
        Assert.Equal(["w start"], runner.Log);
        host.Step();
        Assert.Equal(["w start", "w end"], runner.Log);
    }

    [Fact]
    public void Stopping_one_named_routine_leaves_other_routines_and_repeated_calls_running()
    {
        var (host, runner) = Setup();
        using var _ = host;
        int repeats = 0;
        runner.StartRoutine(runner.Ticker());
        runner.StartRoutine(runner.Ticker());
        runner.StartRoutine(runner.Other());
        runner.InvokeRepeating(() => repeats++, 0f, 0.1f);
        // Routines are matched by the name of their iterator method, so both tickers stop with one
        // call.
        runner.StopRoutines(nameof(Runner.Ticker));
        runner.Log.Clear();

        host.StepSeconds(0.5f);
        Assert.DoesNotContain("tick", runner.Log);
        Assert.Contains("other", runner.Log);
        // Calls fall at about 0, 0.1, 0.2, 0.3, 0.4 and 0.5 s, which makes six; one either way is
        // allowed for frame rounding.
        Assert.InRange(repeats, 5, 7);
    }

    [Fact]
    public void Routines_end_when_their_object_is_disabled_or_destroyed()
    {
        var (host, runner) = Setup();
        using var _ = host;
        runner.StartRoutine(runner.Ticker());
        runner.GameObject.SetActive(false);
        // Switching the object back on must not revive the routine that ended when it was switched
        // off.
        runner.GameObject.SetActive(true);
        runner.Log.Clear();
        host.Step(3);
        Assert.Empty(runner.Log);

        runner.StartRoutine(runner.Ticker());
        runner.GameObject.Destroy();
        runner.Log.Clear();
        host.Step(3);
        Assert.Empty(runner.Log);
    }

    [Fact]
    public void Real_time_delay_runs_on_the_engine_thread_after_its_seconds()
    {
        var (host, _) = Setup();
        using var __ = host;
        int ran = 0, thread = -1;
        host.Engine.Time.TimeScale = 0;
        host.Engine.Routines.DelayRealtime(0.2f, () => { ran++; thread = Environment.CurrentManagedThreadId; });
        // 0.15 s is short of the 0.2 s delay; the next 0.1 s brings the total to 0.25 s and the
        // action runs once.
        host.StepSeconds(0.15f);
        Assert.Equal(0, ran);
        host.StepSeconds(0.1f);
        Assert.Equal(1, ran);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }
}
