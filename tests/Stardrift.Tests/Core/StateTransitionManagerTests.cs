/*
 * Checks the game's state machine from outside: which moves it accepts, what it logs, which
 * callbacks it runs and what it publishes. Two hand-written tables carry the main test: one gives
 * each state's accepted targets, the other a path that brings a new manager to that state. The
 * tests of callbacks and publishing walk the manager to a starting state by accepted transitions,
 * attach their listeners, then make one more move and compare the result. Where a listener is
 * attached decides what it counts, because subscribers are also given the past transitions while
 * callbacks are not.
 */
using R3;
using Stardrift.Core;
using Stardrift.Platform.App;

namespace Stardrift.Tests.Core;

public class StateTransitionManagerTests
{
    readonly MemoryLog log = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the manager starts in state _
    /// with an empty log, and no callback carries over from one test to the next.
    /// </summary>
    readonly StateTransitionManager manager;

    public StateTransitionManagerTests() => manager = new StateTransitionManager(() => log);

    /// <summary>
    /// Builds a callback key in which null leaves that side open: Key(null, Playing) stands for
    /// entering Playing from anywhere, Key(LevelCompleted, null) for leaving LevelCompleted to
    /// anywhere. Null has to become an empty Optional, because one that holds GameState._ is a
    /// different value and would name that state.
    /// </summary>
    static Pair<Optional<GameState>, Optional<GameState>> Key(GameState? from, GameState? to) =>
        new(from is { } f ? new Optional<GameState>(f) : default, to is { } t ? new Optional<GameState>(t) : default);

    [Fact]
    public void A_new_manager_refuses_the_cabin_and_accepts_the_splash_screen()
    {
        Assert.Equal(GameState._, manager.CurrentState);
        Assert.False(manager.Transition(GameState.Cabin, new Context("", 0)));
        Assert.Equal("Invalid state transition from=_ to=Cabin", Assert.Single(log.Errors));
        Assert.Equal(GameState._, manager.CurrentState);

        Assert.True(manager.Transition(GameState.SplashScreen, new Context("", 0)));
        Assert.Equal(GameState.SplashScreen, manager.CurrentState);
        // Single also proves that the refused move to the cabin left no info line; it wrote only
        // the error checked above.
        Assert.Equal("Transition: StateTransition[[first=_, second=SplashScreen], Context[planet=, level=0]]", Assert.Single(log.Infos));
    }

    /// <summary>Every state's valid targets; anything else, a row added or dropped, is a fault.</summary>
    static readonly Dictionary<GameState, GameState[]> ValidTargets = new()
    {
        [GameState._] = [GameState.PrivacyPolicy, GameState.SplashScreen],
        [GameState.SplashScreen] = [GameState.Cabin],
        [GameState.PlanetSelection] = [GameState.Playing, GameState.Cabin],
        [GameState.Playing] = [GameState.Paused, GameState.LevelFailed, GameState.LevelCompleted],
        [GameState.Paused] = [GameState.Playing, GameState.Cabin],
        [GameState.LevelFailed] = [GameState.Playing, GameState.Revive],
        [GameState.LevelCompleted] = [GameState.Playing, GameState.Cabin],
        [GameState.Cabin] = [GameState.PlanetSelection, GameState.CabinShop, GameState.PrivacyPolicy],
        [GameState.CabinShop] = [GameState.Cabin],
        [GameState.PrivacyPolicy] = [GameState.SplashScreen, GameState.Cabin],
        [GameState.Revive] = [GameState.Playing],
    };

    /// <summary>A road from "_" to each state through accepted transitions.</summary>
    static readonly Dictionary<GameState, GameState[]> RoadTo = new()
    {
        [GameState._] = [],
        [GameState.SplashScreen] = [GameState.SplashScreen],
        [GameState.Cabin] = [GameState.SplashScreen, GameState.Cabin],
        [GameState.CabinShop] = [GameState.SplashScreen, GameState.Cabin, GameState.CabinShop],
        [GameState.PrivacyPolicy] = [GameState.PrivacyPolicy],
        [GameState.PlanetSelection] = [GameState.SplashScreen, GameState.Cabin, GameState.PlanetSelection],
        [GameState.Playing] = [GameState.SplashScreen, GameState.Cabin, GameState.PlanetSelection, GameState.Playing],
        [GameState.Paused] = [GameState.SplashScreen, GameState.Cabin, GameState.PlanetSelection, GameState.Playing, GameState.Paused],
        [GameState.LevelFailed] = [GameState.SplashScreen, GameState.Cabin, GameState.PlanetSelection, GameState.Playing, GameState.LevelFailed],
        [GameState.LevelCompleted] = [GameState.SplashScreen, GameState.Cabin, GameState.PlanetSelection, GameState.Playing, GameState.LevelCompleted],
        [GameState.Revive] = [GameState.SplashScreen, GameState.Cabin, GameState.PlanetSelection, GameState.Playing, GameState.LevelFailed, GameState.Revive],
    };

    [Fact]
    public void Exactly_the_listed_transitions_are_valid_from_every_state()
    {
        // Mismatches are gathered instead of asserted one by one, so a single run reports every
        // wrong pair.
        var wrong = new List<string>();
        // Both tables are read by indexer, so a new GameState value without a row in each of them
        // fails here with a KeyNotFoundException.
        foreach (var from in Enum.GetValues<GameState>())
        {
            // Walking changes the state, so each starting state needs its own manager. Revive, for
            // example, is six accepted steps away from _.
            var road = new StateTransitionManager(() => log);
            foreach (var step in RoadTo[from]) Assert.True(road.Transition(step, default), $"road to {from}: {step}");
            Assert.Equal(from, road.CurrentState);
            // The pairs include each state with itself. No row lists its own state, so
            // IsValidTransition must refuse it, even though Transition to the current state
            // returns true.
            foreach (var to in Enum.GetValues<GameState>())
                if (road.IsValidTransition(to) != ValidTargets[from].Contains(to))
                    wrong.Add($"{from} -> {to} {(road.IsValidTransition(to) ? "accepted" : "refused")}");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void A_transition_to_the_current_state_changes_nothing_not_even_the_context()
    {
        manager.Transition(GameState.SplashScreen, new Context("a", 1));
        int published = 0, called = 0;
        // Subscribing replays the one transition already made; Skip(1) drops it, so published
        // counts only what comes afterwards.
        using var _ = manager.AsObservable().Skip(1).Subscribe(_ => published++);
        manager.RegisterCallback(Key(null, GameState.SplashScreen), _ => called++);
        int infosBefore = log.Infos.Count;

        // The result is true although nothing happens: a repeated request counts as fulfilled, not
        // refused, and the new context is dropped.
        Assert.True(manager.Transition(GameState.SplashScreen, new Context("other", 5)));
        Assert.Equal((0, 0), (published, called));
        Assert.Equal(infosBefore, log.Infos.Count);
        Assert.Equal(new Context("a", 1), manager.CurrentContext);
    }

    [Fact]
    public void Callbacks_run_leaving_then_exact_then_entering_and_see_the_old_state()
    {
        // The walk comes before any registration, since it passes through Playing and would
        // otherwise already fire the entering callback.
        foreach (var s in new[] { GameState.SplashScreen, GameState.Cabin, GameState.PlanetSelection, GameState.Playing, GameState.LevelCompleted })
            manager.Transition(s, new Context("p", 0));
        var order = new List<string>();
        // Reads CurrentState inside the callback: the expected "enter:LevelCompleted" shows that
        // the state is replaced only after the callbacks have run.
        manager.RegisterCallback(Key(null, GameState.Playing), t => order.Add($"enter:{manager.CurrentState}"));
        manager.RegisterCallback(Key(GameState.LevelCompleted, GameState.Playing), _ => order.Add("exact"));
        manager.RegisterCallback(Key(GameState.LevelCompleted, null), _ => order.Add("leave"));
        // A key with both sides empty matches no transition; it does not act as a wildcard for all
        // of them.
        manager.RegisterCallback(Key(null, null), _ => order.Add("never"));
        manager.RegisterCallback(Key(GameState.LevelCompleted, GameState.Cabin), _ => order.Add("other target"));

        manager.Transition(GameState.Playing, new Context("p", 1));
        // The callbacks were registered as enter, exact, leave, so the expected order can only
        // come from the manager and not from the order of registration.
        Assert.Equal(["leave", "exact", "enter:LevelCompleted"], order);
    }

    [Fact]
    public void A_failing_callback_stops_the_transition_before_it_is_published()
    {
        manager.Transition(GameState.SplashScreen, default);
        manager.RegisterCallback(Key(null, GameState.Cabin), _ => throw new InvalidOperationException("boom"));
        int published = 0;
        using var _ = manager.AsObservable().Subscribe(_ => published++);

        // The callback's exception passes through Transition to the caller. The expected count of
        // 1 is the replayed move to the splash screen; the failed move adds nothing and leaves the
        // state as it was.
        Assert.Throws<InvalidOperationException>(() => manager.Transition(GameState.Cabin, default));
        Assert.Equal((1, GameState.SplashScreen), (published, manager.CurrentState));
    }

    [Fact]
    public void A_late_subscriber_receives_the_whole_history_first_then_new_transitions()
    {
        foreach (var s in new[] { GameState.SplashScreen, GameState.Cabin, GameState.CabinShop })
            manager.Transition(s, default);
        var seen = new List<GameState>();
        using var _ = manager.AsObservable().Subscribe(t => seen.Add(t.Direction.second));
        // Checked straight after Subscribe, so the history has to arrive during that call and in
        // the order it was made.
        Assert.Equal([GameState.SplashScreen, GameState.Cabin, GameState.CabinShop], seen);
        manager.Transition(GameState.Cabin, default);
        Assert.Equal(GameState.Cabin, seen[^1]);
    }

    [Fact]
    public void Optional_and_pair_equality_and_text()
    {
        Assert.Equal(default(Optional<GameState>), default(Optional<GameState>));
        // Empty differs from holding GameState._, which is what keeps an open side of a callback
        // key apart from the state _.
        Assert.NotEqual(default(Optional<GameState>), new Optional<GameState>(GameState._));
        Assert.Equal("EmptyOptional", default(Optional<GameState>).ToString());
        Assert.Equal(false.GetHashCode(), default(Optional<GameState>).GetHashCode());
        // Reading an empty Optional throws instead of giving the enum's default, which could be
        // mistaken for a real state.
        Assert.Throws<InvalidOperationException>(() => default(Optional<GameState>).value);
        Assert.False(new Optional<int>(1).Equals("1"));

        Assert.Equal(new Pair<GameState, GameState>(GameState.Paused, GameState.Cabin), new Pair<GameState, GameState>(GameState.Paused, GameState.Cabin));
        Assert.NotEqual(new Pair<GameState, GameState>(GameState.Paused, GameState.Cabin), new Pair<GameState, GameState>(GameState.Cabin, GameState.Paused));

        var t = new StateTransition(new Pair<GameState, GameState>(GameState.Cabin, GameState.PlanetSelection), new Context(null, 0));
        // A null planet is printed as nothing after "planet=", without failing.
        Assert.Equal("StateTransition[[first=Cabin, second=PlanetSelection], Context[planet=, level=0]]", t.ToString());
    }
}
