using Stardrift.Platform.Input;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Ads;

public sealed partial class SimulatedAdsSdk
{
    public const string FontPath = "Fonts/NotoSans-Bold";
    public const double RewardAmount = 1;
    public const string RewardName = "Reward";

    FontAsset? font;
    bool fontLooked;
    AdOverlay? overlay;
    int showingType;
    double shownAt;

    /// <summary>Real seconds a rewarded video plays before it counts as watched.</summary>
    public float RewardedVideoSeconds { get; set; } = 5f;

    /// <summary>The ad on screen, or null; a test clicks its buttons.</summary>
    public AdOverlay? Overlay => overlay;
    public int ShowingType => overlay is null ? 0 : showingType;

    public bool Show(int adType)
    {
        var slot = SlotOf(adType);
        string? refusal = slot is not { Loaded: true } ? "nothing is loaded"
            : overlay is not null ? "another ad is on screen"
            : CanPresent(out var reason) ? null : reason;
        if (refusal is not null)
        {
            Write(AdsLogLevel.Debug, $"cannot show {AdTypes.NameOf(adType)}: {refusal}");
            Post(adType, AdEvent.ShowFailed);
            return false;
        }

        slot!.Loaded = false;
        slot.Generation++;
        showingType = adType;
        shownAt = Engine.Time.UnscaledTimeAsDouble;
        overlay = new AdOverlay(Engine.Scenes.ActiveScene!, adType, Font, RewardedVideoSeconds, Dismiss, ClickAd);
        Post(adType, AdEvent.Shown);
        return true;
    }

    /// <summary>Plays the rewarded video's countdown; the <see cref="UiActions.Back"/> action (Escape, the gamepad's
    /// B) works as the close button and takes its press, so the game beneath does not act on it too.</summary>
    protected internal override void BeforeUpdate()
    {
        if (overlay is null) return;
        if (Engine.Input.Actions.Consume(UiActions.Back))
        {
            End(watched: false);
            return;
        }
        if (showingType != AdTypes.RewardedVideo) return;
        double played = Engine.Time.UnscaledTimeAsDouble - shownAt;
        if (played >= RewardedVideoSeconds) End(watched: true);
        else overlay.SetCountdown(RewardedVideoSeconds - played, (float)(played / RewardedVideoSeconds));
    }

    /// <summary>A scene change took the overlay away: the ad counts as closed early.</summary>
    protected internal override void ObjectDestroyed(GameObject obj)
    {
        if (overlay is not null && obj == overlay.Root) End(watched: false);
    }

    bool CanPresent(out string reason)
    {
        reason = Host.GetSystem<UiSystem>() is null ? "no UI system is installed"
            : Engine.Scenes.ActiveScene is null ? "no scene is loaded"
            : "";
        return reason.Length == 0;
    }

    void Dismiss() => End(watched: false);

    void ClickAd() => Post(showingType, AdEvent.Clicked);

    void End(bool watched)
    {
        var shown = overlay!;
        overlay = null;
        shown.Destroy();
        if (showingType == AdTypes.RewardedVideo && watched) Post(showingType, AdEvent.Finished);
        Post(showingType, watched ? AdEvent.ClosedFinished : AdEvent.Closed);
        if (SlotOf(showingType) is { Enabled: true } slot) StartLoading(slot);
    }

    FontAsset? Font
    {
        get
        {
            if (font is null && !fontLooked)
            {
                fontLooked = true;
                font = LoadFont();
            }
            return font;
        }
    }

    /// <summary>Through the resource loader, which knows fonts once the engine's toolkit is installed.</summary>
    FontAsset? LoadFont()
    {
        try
        {
            var resources = Engine.Resources;
            var loaded = resources.CanLoad(typeof(FontAsset)) ? resources.TryLoad<FontAsset>(FontPath) : null;
            if (loaded is null) Engine.Log.Error($"[Ads SDK] no font \"{FontPath}\"; ads show without text");
            return loaded;
        }
        catch (Resources.ResourceException e)
        {
            Engine.Log.Error($"[Ads SDK] the overlay font could not be loaded, ads show without text: {e.Message}");
            return null;
        }
    }
}
