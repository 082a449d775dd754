using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>One planet on the planet selection: shows the player's progress and the lock, and starts the planet's
/// next level. Pressing a locked planet explains what unlocks it until the next press anywhere; pressing one whose
/// next level could not be loaded (its template is broken: the log says why) says that level is unavailable.</summary>
public sealed class PlanetButton : Component
{
    public GameObject? ProgressContainer;
    public GameObject? LockMessageContainer;
    public Text? LockMessage;
    public string LockMessageKey = "LockMessage";
    public const string UnavailableMessageKey = "ui.planet.level_unavailable";
    public GameObject? Lock;
    public Text? ProgressText;
    public Button? Button;
    public string planetType = "";

    int currentLevel;
    bool isUnlocked;
    bool levelUnavailable;
    PlanetConfig? config;
    long messageShownFrame = -1;

    public bool IsUnlocked => isUnlocked;

    protected override void Awake()
    {
        if (Button is not null) Button.OnClick += PressButton;
        config = Logic.Defs.GameSettings.GetPlanetConfig(planetType);
        if (config is null) Engine.Log.Error($"PlanetButton: no planet '{planetType}' is configured");
    }

    protected override void OnEnable()
    {
        var progress = Logic.PlayerProgress;
        currentLevel = progress.GetValueOrDefault(planetType);
        var req = config?.Requirements;
        isUnlocked = req is null || !progress.TryGetValue(req.PlanetType, out int done) || done >= req.LevelIndex;
        ProgressContainer?.SetActive(isUnlocked);
        LockMessageContainer?.SetActive(false);
        Lock?.SetActive(!isUnlocked);
        int levels = config?.Levels.Length ?? 0;
        levelUnavailable = currentLevel < levels && config!.Levels[currentLevel] is null;
        if (Button is not null) Button.Interactable = currentLevel < levels;
        if (ProgressText is not null) ProgressText.Value = string.Format(Engine.App.Culture, "{0}/{1}", currentLevel, levels);
    }

    public void PressButton()
    {
        if (isUnlocked && levelUnavailable)
        {
            ShowMessage(UnavailableMessageKey, currentLevel + 1);
            return;
        }
        if (isUnlocked)
        {
            AudioController.PlaySound(AudioController.Sound.ButtonClick);
            Logic.CurrentLevel = currentLevel;
            Logic.CurrentPlanet = planetType;
            Logic.SendEvent(UserEvent.StartLevel, new Context(planetType, Logic.PlayerProgress[planetType]));
            return;
        }
        var req = config!.Requirements;
        ShowMessage(LockMessageKey, req.LevelIndex, new LocalizedArgument(req.PlanetType));
    }

    void ShowMessage(string key, params object[] args)
    {
        LockMessageContainer?.SetActive(true);
        messageShownFrame = Engine.Time.FrameCount;
        if (LockMessage is not null) LocalizedText.On(LockMessage).Show(key, args);
    }

    protected override void Update()
    {
        if (LockMessageContainer is not { ActiveSelf: true }) return;
        // The press that opened the message is not the one that closes it.
        if (Engine.Time.FrameCount == messageShownFrame) return;
        if (Engine.Input.AnyPressedThisFrame) LockMessageContainer.SetActive(false);
    }
}
