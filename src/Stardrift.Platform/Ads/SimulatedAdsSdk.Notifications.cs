/*
 * Turns the simulated SDK's internal events into calls on the game's listeners. Post queues an
 * event on the real-time delays, and Dispatch logs it and picks the listener by ad type. Loading
 * and expiry call Dispatch directly, since they already run from such a delay.
 */
namespace Stardrift.Platform.Ads;

public sealed partial class SimulatedAdsSdk
{
    /// <summary>
    /// A video watched to the end posts Finished and then ClosedFinished; one closed early posts
    /// Closed alone.
    /// </summary>
    enum AdEvent { Loaded, FailedToLoad, ShowFailed, Shown, Finished, Closed, ClosedFinished, Clicked, Expired }

    /// <summary>Delivers a notification from the engine's real-time delays, after the code that caused it returns.</summary>
    void Post(int adType, AdEvent e, float delaySeconds = 0f) =>
        Host.Routines.DelayRealtime(delaySeconds, () => Dispatch(adType, e));

    /// <summary>
    /// The listener is read on delivery, so one set after the event was posted still receives it.
    /// With no listener the event is logged, if the level allows, and dropped.
    /// </summary>
    void Dispatch(int adType, AdEvent e)
    {
        Write(AdsLogLevel.Verbose, $"{AdTypes.NameOf(adType)}: {e}");
        if (adType == AdTypes.Interstitial && interstitialListener is { } i) ToInterstitial(i, e);
        else if (adType == AdTypes.RewardedVideo && rewardedVideoListener is { } r) ToRewardedVideo(r, e);
    }

    /// <summary>
    /// An interstitial has no reward, so both kinds of closing give the same call and Finished
    /// matches no case.
    /// </summary>
    static void ToInterstitial(IInterstitialAdListener listener, AdEvent e)
    {
        switch (e)
        {
            case AdEvent.Loaded: listener.OnInterstitialLoaded(isPrecache: false); break;
            case AdEvent.FailedToLoad: listener.OnInterstitialFailedToLoad(); break;
            case AdEvent.ShowFailed: listener.OnInterstitialShowFailed(); break;
            case AdEvent.Shown: listener.OnInterstitialShown(); break;
            case AdEvent.Closed or AdEvent.ClosedFinished: listener.OnInterstitialClosed(); break;
            case AdEvent.Clicked: listener.OnInterstitialClicked(); break;
            case AdEvent.Expired: listener.OnInterstitialExpired(); break;
        }
    }

    /// <summary>
    /// The two closing events differ here in the flag they pass, which tells the game whether the
    /// video was watched through.
    /// </summary>
    static void ToRewardedVideo(IRewardedVideoAdListener listener, AdEvent e)
    {
        switch (e)
        {
            case AdEvent.Loaded: listener.OnRewardedVideoLoaded(isPrecache: false); break;
            case AdEvent.FailedToLoad: listener.OnRewardedVideoFailedToLoad(); break;
            case AdEvent.ShowFailed: listener.OnRewardedVideoShowFailed(); break;
            case AdEvent.Shown: listener.OnRewardedVideoShown(); break;
            // The reward is the same for every video: the SDK's constants, an amount of 1 named
            // "Reward".
            case AdEvent.Finished: listener.OnRewardedVideoFinished(RewardAmount, RewardName); break;
            case AdEvent.Closed: listener.OnRewardedVideoClosed(finished: false); break;
            case AdEvent.ClosedFinished: listener.OnRewardedVideoClosed(finished: true); break;
            case AdEvent.Clicked: listener.OnRewardedVideoClicked(); break;
            case AdEvent.Expired: listener.OnRewardedVideoExpired(); break;
        }
    }
}
