using R3;
using Stardrift.Platform.App;

namespace Stardrift.Core;

/// <summary>Holds the current state and context, accepts or refuses each requested change against the table of valid
/// transitions, runs the callbacks registered for it and publishes it on a replaying stream: a late subscriber first
/// receives every earlier transition, in order. Callbacks and subscribers run while the old state is still current.</summary>
public sealed class StateTransitionManager : IDisposable
{
    public delegate void StateTransitionFn(StateTransition transition);

    readonly Dictionary<Pair<Optional<GameState>, Optional<GameState>>, List<StateTransitionFn>> callbacks = new();
    readonly ReplaySubject<StateTransition> stream = new();
    readonly List<GameState>[] state_transitions = ValidTransitions();
    readonly Func<ILog> log;

    public StateTransitionManager(Func<ILog> log) => this.log = log;

    /// <summary>Completes the stream: its subscribers are released with the manager.</summary>
    public void Dispose() => stream.Dispose();

    public GameState CurrentState { get; private set; } = GameState._;
    public Context CurrentContext { get; private set; } = new("", 0);

    public bool IsValidTransition(GameState state) => state_transitions[(int)CurrentState].Contains(state);

    public bool Transition(GameState state, Context context)
    {
        if (state == CurrentState) return true;
        if (!IsValidTransition(state))
        {
            log().Error($"Invalid state transition from={CurrentState} to={state}");
            return false;
        }
        var t = new StateTransition(new Pair<GameState, GameState>(CurrentState, state), context);
        log().Info($"Transition: {t}");
        RunCallbacks(t);
        stream.OnNext(t);
        CurrentState = state;
        CurrentContext = context;
        return true;
    }

    public void RegisterCallback(Pair<Optional<GameState>, Optional<GameState>> pair, StateTransitionFn fn)
    {
        if (!callbacks.TryGetValue(pair, out var list)) callbacks[pair] = list = new List<StateTransitionFn>();
        list.Add(fn);
    }

    public void RegisterCallbacks(Pair<Optional<GameState>, Optional<GameState>>[] pairs, StateTransitionFn fn)
    {
        foreach (var pair in pairs) RegisterCallback(pair, fn);
    }

    /// <summary>Runs, in order, the callbacks for leaving the old state, for exactly this transition, and for entering the new one.</summary>
    public void RunCallbacks(StateTransition t)
    {
        var from = t.Direction.first;
        var to = t.Direction.second;
        Pair<Optional<GameState>, Optional<GameState>>[] keys =
        [
            new(from, default),
            new(from, to),
            new(default, to),
        ];
        foreach (var key in keys)
            if (callbacks.TryGetValue(key, out var list))
                foreach (var fn in list.ToArray()) fn(t);
    }

    public Observable<StateTransition> AsObservable() => stream;

    static List<GameState>[] ValidTransitions()
    {
        var table = new List<GameState>[11];
        table[(int)GameState._] = [GameState.PrivacyPolicy, GameState.SplashScreen];
        table[(int)GameState.SplashScreen] = [GameState.Cabin];
        table[(int)GameState.PlanetSelection] = [GameState.Playing, GameState.Cabin];
        table[(int)GameState.Playing] = [GameState.Paused, GameState.LevelFailed, GameState.LevelCompleted];
        table[(int)GameState.Paused] = [GameState.Playing, GameState.Cabin];
        table[(int)GameState.LevelFailed] = [GameState.Playing, GameState.Revive];
        table[(int)GameState.LevelCompleted] = [GameState.Playing, GameState.Cabin];
        table[(int)GameState.Cabin] = [GameState.PlanetSelection, GameState.CabinShop, GameState.PrivacyPolicy];
        table[(int)GameState.CabinShop] = [GameState.Cabin];
        table[(int)GameState.PrivacyPolicy] = [GameState.SplashScreen, GameState.Cabin];
        table[(int)GameState.Revive] = [GameState.Playing];
        return table;
    }
}
