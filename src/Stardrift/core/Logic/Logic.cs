using R3;
using Stardrift.Platform.Hosting;
using Stardrift.Services;

namespace Stardrift.Core;

/// <summary>
/// The game's shared state and the one road every screen change takes: components report what happened with
/// <see cref="SendEvent(UserEvent)"/>, Logic picks the target state and asks the state machine. It also holds the
/// player's stored state (stars, progress, items, privacy, gift times) and the values components share.
/// Static by design; <see cref="Reset"/> gives tests (and a fresh start-up) a clean slate on a given engine.
/// </summary>
public static partial class Logic
{
    /// <summary>The names of the stored keys; per-planet and per-item keys join the name, "_" and the id.</summary>
    public enum StoredKey
    {
        PlanetProgress = 0,
        ConsumableStars = 1,
        IsItemBuy = 2,
        IsPrivacyPolicyAccepted = 3,
        DailyGiftElapsedTime = 4,
        DailyItemsGiftElapsedTime = 5,
        FirstGameLaunch = 6,
    }

    public const string BuyedItemsCountKey = "BuyedItemsCount";

    static Engine? engine;
    static StateTransitionManager state_manager_ = NewManager();
    static ReactiveProperty<int> stars_collected_ = new(0);
    static Definitions? defs;
    static IAdsService? adsService;

    public static string? CurrentPlanet { get; set; }
    public static int CurrentLevel { get; set; }
    public static float JoystickPositionY { get; set; }
    public static float Vertical { get; set; }

    public static event Action? StarsCountChanged;
    public static event Action? ItemStatusesChanged;
    /// <summary>Raised with a tutorial step's id once its finish is stored, so screens waiting on a tip follow at once.</summary>
    public static event Action<string>? TutorialStepCompleted;

    /// <summary>The engine whose store, clock, log and resources Logic uses.</summary>
    public static Engine Engine => engine ?? throw new InvalidOperationException("Logic is not attached to an engine (call Logic.Reset)");

    public static IAdsService? AdsService
    {
        get => adsService;
        set => adsService = value;
    }

    public static Definitions Defs => defs ??= new Definitions(Engine.Resources);

    /// <summary>Starts afresh on <paramref name="target"/>: a new state machine in "_", no stored state loaded,
    /// no subscribers, no configuration cached, and the game's input actions on their default bindings.</summary>
    public static void Reset(Engine target, Definitions? definitions = null)
    {
        engine = target;
        GameActions.Declare(target.Input.Actions);
        state_manager_.Dispose();
        state_manager_ = NewManager();
        stars_collected_ = new ReactiveProperty<int>(0);
        defs = definitions;
        adsService = null;
        playerProgress = null;
        consumableStars = 0;
        nextDailyGiftTime = default;
        nextDailyItemsGiftTime = default;
        CurrentPlanet = null;
        CurrentLevel = 0;
        JoystickPositionY = 0;
        Vertical = 0;
        StarsCountChanged = null;
        ItemStatusesChanged = null;
        TutorialStepCompleted = null;
    }

    public static void RaiseTutorialStepCompleted(string id) => TutorialStepCompleted?.Invoke(id);

    public static GameState GetState() => state_manager_.CurrentState;

    public static Observable<StateTransition> StateTransitionStream() => state_manager_.AsObservable();

    public static Observable<int> CollectedStarsStream() => stars_collected_;

    public static int StarsCollected => stars_collected_.Value;

    internal static StateTransitionManager StateManager => state_manager_;

    static StateTransitionManager NewManager() => new(() => Engine.Log);
}
