using System.Collections;
using System.Globalization;
using Stardrift.Core;
using Stardrift.Platform.Routines;

namespace Stardrift.Gameplay;

/// <summary>The rewarded-video rewards. A video's completion may arrive late (the SDK calls back when the video has
/// finished, or again on a repeated notification): it is honoured only while the menu it was asked from is still
/// the one open, and the stars are doubled at most once per level.</summary>
public sealed partial class GameUI
{
    public const float AdsCheckDelay = 1f;

    Routine? adsCheck;
    /// <summary>Counts transitions, so a completion can tell whether its menu is still open.</summary>
    int menuOpening;
    bool starsDoubled;

    /// <summary>One second after a failed or completed menu opens, both reward buttons become usable exactly when
    /// a network is reachable and a rewarded video is ready. The second is real time: those menus freeze game time.</summary>
    public IEnumerator CheckAdsButtons()
    {
        yield return new WaitForSecondsRealtime(AdsCheckDelay);
        adsCheck = null;
        bool available = Engine.App.NetworkReachable() && Logic.AdsService is { } ads && ads.CanShowRewardedVideo();
        if (AdsButton is not null) AdsButton.Interactable = available;
        if (X2Button is not null) X2Button.Interactable = available;
    }

    public void ClickX2Button()
    {
        int opening = menuOpening;
        RequestVideo(() => CompleteX2(opening));
        CancelAdsCheck();
    }

    public void ClickAdsButton()
    {
        int opening = menuOpening;
        RequestVideo(() => CompleteRevive(opening));
        CancelAdsCheck();
    }

    void RequestVideo(Action onCompleted)
    {
        if (Logic.AdsService is { } ads) ads.ShowRewardedVideo(onCompleted);
        else Engine.Log.Error("GameUI: no ads service; the reward button does nothing");
    }

    void CompleteX2(int opening)
    {
        if (IsDestroyed || opening != menuOpening || starsDoubled || Logic.GetState() != GameState.LevelCompleted)
        {
            Logic.Engine.Log.Info("GameUI: a doubling video finished after its menu closed or the stars were doubled; ignored");
            return;
        }
        starsDoubled = true;
        int stars = Logic.StarsCollected;
        Logic.ChangeConsumableStarsCount(stars);
        X2Button?.GameObject.SetActive(false);
        RetryButton?.GameObject.SetActive(false);
        if (starCounter is not null) starCounter.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", 2 * stars);
    }

    void CompleteRevive(int opening)
    {
        if (IsDestroyed || opening != menuOpening || Logic.GetState() != GameState.LevelFailed)
        {
            Logic.Engine.Log.Info("GameUI: a revive video finished after its menu closed; ignored");
            return;
        }
        Logic.SendEvent(UserEvent.Revive);
        Logic.SendEvent(UserEvent.Resume);
    }

    void StartAdsCheck()
    {
        if (GameObject.ActiveInHierarchy && !IsDestroyed) adsCheck = StartRoutine(CheckAdsButtons());
    }

    void CancelAdsCheck()
    {
        if (adsCheck is null) return;
        StopRoutine(adsCheck);
        adsCheck = null;
    }
}
