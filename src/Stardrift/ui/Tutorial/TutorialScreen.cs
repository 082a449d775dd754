using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Tweens;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>
/// The tutorial overlay, one per scene. It shows one step at a time: the darkening (<see cref="Fade"/>) with a hole
/// cut in the shape of the step's element (<see cref="Mask"/>), the bobbing <see cref="Arrow"/> and the message.
/// A click in the hole, or for a skippable step any press, is forwarded to the element and then finishes the step
/// when its conditions hold; <see cref="OnComplete"/> then lets the waiting steps try to start.
/// Hidden, it is transparent and lets every press through.
/// </summary>
public sealed partial class TutorialScreen : Component, IPauseHold
{
    /// <summary>Raised after a step has been finished and hidden.</summary>
    public event Action? OnComplete;

    public GameObject? MessageContainer;
    public RectTransform? Fade;
    /// <summary>The reverse mask; its object also carries the button that takes the click in the hole.</summary>
    public CutOut? Mask;
    /// <summary>Drawn pointing up when not rotated, its pivot at the tip.</summary>
    public RectTransform? Arrow;
    public Text? Text;

    TutorialStep? step;
    CanvasGroup? canvasGroup;
    Tween? tween;
    float previousTimeScale = 1f;
    float preventClickTime;
    float startTime;
    Button? maskButton;
    int wordsFor = -1;

    /// <summary>The step being shown, or null.</summary>
    public TutorialStep? CurrentStep => step;

    public bool HoldsPause => step is { PauseGame: true };

    internal Tween? ArrowTween => tween;

    protected override void Awake()
    {
        step = null;
        tween = null;
        canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        // Starts hidden whatever look the scene gave it, so nothing below is blocked before a step shows.
        SetShown(false);
        maskButton = Mask?.GetComponent<Button>();
        if (maskButton is not null) maskButton.OnClick += OnClickElement;
        LocalizationManager.LocalizationChanged += FollowLanguage;
    }

    /// <summary>A tip on screen turns to a new language at once, like every label.</summary>
    void FollowLanguage()
    {
        if (step is not null) ShowWords(step);
    }

    protected override void OnDestroy()
    {
        if (maskButton is not null) maskButton.OnClick -= OnClickElement;
        LocalizationManager.LocalizationChanged -= FollowLanguage;
        // Leaving with a pausing step on screen must not leave the game frozen.
        if (step is { PauseGame: true }) Engine.Time.TimeScale = previousTimeScale;
        step = null;
    }

    /// <summary>Keeps the message in the words of the device in use, finishes a step that finishes by itself once
    /// its conditions hold, and lets any press not already used by a screen skip a skippable step.</summary>
    protected override void Update()
    {
        if (step is not { } shown) return;
        var input = Engine.Input;
        if (wordsFor != input.LastUsedChanges) ShowWords(shown);
        if (shown.CompletesByItself)
        {
            if (shown.CompletedConditionsHold()) Finish(shown);
            return;
        }
        if (shown.CanSkip && input.Actions.AnyUnconsumedPress) OnClickElement();
    }

    public void Show(TutorialStep step, float preventClickTime)
    {
        if (this.step is not null) return;
        this.step = step;
        step.FireTriggers();

        Fade?.GameObject.SetActive(step.UseFade);
        Arrow?.GameObject.SetActive(step.UseArrow);
        MessageContainer?.SetActive(step.UseText);
        ShowWords(step);
        if (Mask is not null) Mask.HolePassesInput = step.ElementTakesInput;

        if (step.element.IsAlive())
        {
            FitMask(step, step.element);
            SetArrowTarget(step.element);
        }
        else
        {
            // Nothing to point at: no hole and no arrow, rather than the ones left from the previous step.
            CollapseMask();
            Arrow?.GameObject.SetActive(false);
        }

        SetShown(true);
        Engine.Log.Info("Start tutorial step: " + step.Id);
        if (step.PauseGame)
        {
            previousTimeScale = Engine.Time.TimeScale;
            Engine.Time.TimeScale = 0f;
        }
        startTime = Engine.Time.UnscaledTime;
        this.preventClickTime = preventClickTime;
    }

    public void Hide()
    {
        if (step is { PauseGame: true }) Engine.Time.TimeScale = previousTimeScale;
        SetShown(false);
        tween?.Kill();
        tween = null;
        step = null;
    }

    /// <summary>The click on the shown step's element: forwarded to it first, so its own action (buying a card,
    /// pressing a button) can satisfy the step's completion conditions.</summary>
    public void OnClickElement()
    {
        if (step is not { } shown) return;
        if (Engine.Time.UnscaledTime < startTime + preventClickTime) return;
        if (shown.element.IsAlive() && UiEvents.HasHandler<IPointerClickHandler>(shown.element.GameObject))
            UiEvents.SendPointerClick(shown.element.GameObject);
        Finish(shown);
    }

    void Finish(TutorialStep shown)
    {
        if (!shown.TryComplete()) return;
        Hide();
        OnComplete?.Invoke();
    }

    /// <summary>The message of the step (set whether or not its box shows) for the device used last.</summary>
    void ShowWords(TutorialStep shown)
    {
        wordsFor = Engine.Input.LastUsedChanges;
        if (Text is not null) Text.Value = DeviceWords.Localize(shown.LocalizationKey, Engine.Input);
    }

    void SetShown(bool shown)
    {
        if (canvasGroup is null) return;
        canvasGroup.Alpha = shown ? 1f : 0f;
        canvasGroup.Interactable = shown;
        canvasGroup.BlocksRaycasts = shown;
    }
}
