using System.Globalization;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;

namespace Stardrift.UI;

/// <summary>
/// One tutorial step, placed by the designers on a screen. While enabled and unfinished it waits on the overlay:
/// it starts when it is enabled, whenever another step finishes, or when another screen asks
/// (<see cref="TryActivate"/>), provided its activation conditions hold and no other step is shown. A click on its
/// element finishes it when its completion conditions hold; finished is stored, so it never comes back.
/// </summary>
public sealed class TutorialStep : Component, IHudTutorialStep
{
    public const string StoredKeyPrefix = "TutorialStep_";

    public string Id = "";
    public Condition[] CompletedConditions = [];
    public Condition[] ActivationConditions = [];
    public TutorialTrigger[] Triggers = [];
    /// <summary>The element to highlight; screens that build their elements at run time set it before asking.</summary>
    public RectTransform? element;
    public bool UseFade = true;
    public bool UseArrow = true;
    public bool UseText = true;
    /// <summary>Any key press or touch anywhere counts as a click on the element.</summary>
    public bool CanSkip;
    /// <summary>Seconds of real time after showing during which clicks are ignored.</summary>
    public float PreventClickTime;
    public bool PauseGame = true;
    /// <summary>Of the message text; the variant for the device in use is shown when the table has one
    /// (<see cref="Services.DeviceWords"/>).</summary>
    public string LocalizationKey = "";
    /// <summary>The hole lets the pointer through to the element (a strip to drag) instead of taking the click.</summary>
    public bool ElementTakesInput;
    /// <summary>Finishes as soon as its completion conditions hold, with no click: a step that waits for the player
    /// to do something (steer, say).</summary>
    public bool CompletesByItself;

    TutorialScreen? tutorialScreen;
    TutorialScreen? subscribedTo;
    Action? tryActivate;

    static readonly HashSet<string> skipped = new();

    public static bool IsCompleted(string id) => skipped.Contains(id) || Logic.Engine.Settings.GetInt(StoredKeyPrefix + id, 0) == 1;

    /// <summary>A step whose assets are broken is never built; for this run it counts as completed, so what waits on
    /// it (the star gift waits on the first-star tip) goes on. Nothing is stored: a mended asset shows the step again.</summary>
    public static void Skip(string id) => skipped.Add(id);

    /// <summary>Forgets the skipped steps; for tests and a fresh start.</summary>
    public static void ResetSkipped() => skipped.Clear();

    bool IHudTutorialStep.IsFinished => IsCompleted(Id);
    bool IHudTutorialStep.IsShown => TutorialScreen?.CurrentStep == this;

    /// <summary>The scene's overlay, found again when the one cached has been destroyed.</summary>
    public TutorialScreen? TutorialScreen
    {
        get
        {
            if (!tutorialScreen.IsAlive()) tutorialScreen = Engine.FindFirst<TutorialScreen>();
            return tutorialScreen;
        }
    }

    // A copy of a live step must not believe it is subscribed where its source was.
    protected override void Awake() => subscribedTo = null;

    protected override void OnEnable()
    {
        Subscribe();
        // An overlay later in the same scene is not enabled yet; Start tries once more when everything is.
        if (subscribedTo is not null) TryActivate();
    }

    protected override void Start()
    {
        if (subscribedTo is not null) return;
        Subscribe();
        if (subscribedTo is not null) TryActivate();
    }

    protected override void OnDisable() => Unsubscribe();

    public void TryActivate()
    {
        if (IsCompleted(Id))
        {
            Unsubscribe();
            return;
        }
        if (CheckActivationCondition()) StartTutorialStep();
    }

    public bool TryComplete()
    {
        if (!CheckCompletedConditions()) return false;
        Logic.Engine.Log.Info("Complete tutorial step: " + Id);
        var store = Logic.Engine.Settings;
        store.SetInt(StoredKeyPrefix + Id, 1);
        store.Save();
        Unsubscribe();
        Logic.RaiseTutorialStepCompleted(Id);
        return true;
    }

    /// <summary>Fires the triggers in order, unless this step is on screen: its showing fired them already.</summary>
    public void ActivateTriggers()
    {
        if (GameObject.Scene is { IsLoaded: true } && TutorialScreen?.CurrentStep == this) return;
        FireTriggers();
    }

    internal void FireTriggers()
    {
        for (int i = 0; i < Triggers.Length; i++) Triggers[i].Trigger();
    }

    public bool CheckActivationCondition()
    {
        for (int i = 0; i < ActivationConditions.Length; i++)
            if (!ActivationConditions[i].Resolve()) return false;
        return true;
    }

    /// <summary>Whether every completion condition holds, asked quietly (a step that finishes by itself asks every frame).</summary>
    public bool CompletedConditionsHold()
    {
        for (int i = 0; i < CompletedConditions.Length; i++)
            if (!CompletedConditions[i].Resolve()) return false;
        return true;
    }

    /// <summary>Asks every condition, logging each answer, so a designer can see which one held the step back.</summary>
    public bool CheckCompletedConditions()
    {
        bool all = true;
        for (int i = 0; i < CompletedConditions.Length; i++)
        {
            var condition = CompletedConditions[i];
            bool result = condition.Resolve();
            Logic.Engine.Log.Info(string.Format(CultureInfo.InvariantCulture,
                "Resolve tutorial {0} condition {1}:  - {2}", Id, condition.Name, result));
            all &= result;
        }
        return all;
    }

    public void StartTutorialStep() => TutorialScreen?.Show(this, PreventClickTime);

    public void SetElement(RectTransform? element) => this.element = element;

    void Subscribe()
    {
        var screen = TutorialScreen;
        if (screen is null || screen == subscribedTo) return;
        Unsubscribe();
        tryActivate ??= TryActivate;
        screen.OnComplete += tryActivate;
        subscribedTo = screen;
    }

    void Unsubscribe()
    {
        if (subscribedTo is null) return;
        if (subscribedTo.IsAlive() && tryActivate is not null) subscribedTo.OnComplete -= tryActivate;
        subscribedTo = null;
    }
}
