using System.Globalization;
using R3;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Reactive;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.Gameplay;

/// <summary>
/// The heads-up display of a running level: the level number, the level's stars and the star balance; the pause,
/// failed and completed menus, opened as the game state changes; the two rewarded-video rewards (revive and x2,
/// GameUI.Rewards.cs); and the steering input it hands to <see cref="Logic"/> every frame (GameUI.Input.cs).
/// </summary>
public sealed partial class GameUI : Component
{
    public const string LevelLabelKey = "ui.label.level";

    public Text? levelLabel;
    public Text? starCounter;
    public Text? totalStarsCounter;
    public GameObject? pauseMenu;
    public GameObject? retryMenu;
    public GameObject? completedMenu;
    public Button? X2Button;
    public Button? RetryButton;
    public Button? AdsButton;
    public IHudTutorialStep? OnStarCollectTutorial;
    public Joystick? Joystick;

    IDisposable? tutorialSubscription;
    bool tutorialDone;

    static CultureInfo Culture => Logic.Engine.App.Culture;

    protected override void Awake()
    {
        Logic.CollectedStarsStream().Subscribe(ShowCollectedStars).AddTo(this);
        if (OnStarCollectTutorial is { IsFinished: false })
        {
            // Ends once the step has been shown or finished: after that, stars have nothing more to start.
            var subscription = Logic.CollectedStarsStream().Subscribe(StartStarTutorial).AddTo(this);
            if (tutorialDone) subscription.Dispose();
            else tutorialSubscription = subscription;
        }
        Logic.StateTransitionStream().Subscribe(HandleStateTransition).AddTo(this);
        if (X2Button is not null) X2Button.OnClick += ClickX2Button;
        if (AdsButton is not null) AdsButton.OnClick += ClickAdsButton;
        Engine.App.FocusChanged += HandleFocusChanged;
    }

    protected override void OnEnable()
    {
        ShowLevel(Logic.CurrentLevel);
        ShowBalance();
        if (starCounter is not null) starCounter.Value = "0";
        X2Button?.GameObject.SetActive(true);
        RetryButton?.GameObject.SetActive(true);
    }

    protected override void OnDisable() => CancelAdsCheck();

    protected override void OnDestroy() => Engine.App.FocusChanged -= HandleFocusChanged;

    /// <summary>"+N" once a star is in; none shows "0", the same at a start and after a retry.</summary>
    void ShowCollectedStars(int stars)
    {
        if (starCounter is not null) starCounter.Value = stars > 0 ? PlusCount(stars) : "0";
    }

    void ShowBalance()
    {
        if (totalStarsCounter is not null) totalStarsCounter.Value = Logic.GetConsumableStars().ToString(Culture);
    }

    // The counter's texts, made once each: a star caught in play allocates nothing.
    static readonly string?[] plusCounts = new string?[1000];

    static string PlusCount(int stars) => (uint)stars < (uint)plusCounts.Length
        ? plusCounts[stars] ??= "+" + stars.ToString(CultureInfo.InvariantCulture)
        : "+" + stars.ToString(CultureInfo.InvariantCulture);

    void ShowLevel(int levelIndex)
    {
        if (levelLabel is not null) LocalizedText.On(levelLabel).Show(LevelLabelKey, levelIndex + 1);
    }

    void StartStarTutorial(int stars)
    {
        if (stars <= 0 || tutorialDone || OnStarCollectTutorial is not { } step) return;
        step.ActivateTriggers();
        step.TryActivate();
        if (!step.IsFinished && !step.IsShown) return;
        tutorialDone = true;
        tutorialSubscription?.Dispose();
        tutorialSubscription = null;
    }

    void HandleStateTransition(StateTransition t)
    {
        var (from, to) = (t.Direction.first, t.Direction.second);
        menuOpening++;
        pauseMenu?.SetActive(to == GameState.Paused);
        retryMenu?.SetActive(to == GameState.LevelFailed);
        completedMenu?.SetActive(to == GameState.LevelCompleted);

        if (to == GameState.Playing && from is GameState.PlanetSelection or GameState.LevelFailed or GameState.LevelCompleted)
            starsDoubled = false;
        // Every completed level offers x2 and a retry again, however the player came to it.
        if (to == GameState.LevelCompleted)
        {
            X2Button?.GameObject.SetActive(true);
            RetryButton?.GameObject.SetActive(true);
        }
        // Retry and next level keep the HUD enabled: the label follows the level actually played, and the balance
        // shows the stars the completed level has just been credited.
        if (to == GameState.Playing && from == GameState.LevelCompleted)
        {
            ShowLevel(t.Context.Level);
            ShowBalance();
        }

        if (to is GameState.LevelFailed or GameState.LevelCompleted)
        {
            CancelAdsCheck();
            StartAdsCheck();
        }
    }
}
