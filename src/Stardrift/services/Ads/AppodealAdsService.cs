using Stardrift.Platform.Ads;
using Stardrift.Platform.App;

namespace Stardrift.Services;

/// <summary>The ads service on top of the advertising SDK, which calls it back as its interstitial and
/// rewarded-video listener. A rewarded video's completion action runs when the SDK reports the video finished.</summary>
public sealed class AppodealAdsService : IAdsService, IInterstitialAdListener, IRewardedVideoAdListener
{
    const int InterstitialAdType = AdTypes.Interstitial;
    const int RewardedVideoAdType = AdTypes.RewardedVideo;

    readonly IAdsSdk sdk;
    readonly ILog log;
    Action? onRewardedVideoCompleted;

    public AppodealAdsService(string appKey, int adTypes, IAdsSdk sdk, ILog log)
    {
        this.sdk = sdk;
        this.log = log;
        sdk.SetLogLevel(AdsLogLevel.Verbose);
        sdk.DisableLocationPermissionCheck();
        sdk.Initialize(appKey, adTypes);
        sdk.SetInterstitialListener(this);
        sdk.SetRewardedVideoListener(this);
    }

    public bool CanShowInterstitial() => sdk.IsLoaded(InterstitialAdType) && sdk.CanShow(InterstitialAdType);

    public void ShowInterstitial() => sdk.Show(InterstitialAdType);

    public bool CanShowRewardedVideo() => sdk.IsLoaded(RewardedVideoAdType) && sdk.CanShow(RewardedVideoAdType);

    public void ShowRewardedVideo(Action? onCompleted)
    {
        onRewardedVideoCompleted = onCompleted;
        sdk.Show(RewardedVideoAdType);
    }

    public void OnInterstitialLoaded(bool isPrecache) => log.Info("[Appodeal] Intersitial loaded");
    public void OnInterstitialFailedToLoad() => log.Info("[Appodeal] Intersitial failed to load");
    public void OnInterstitialShowFailed() => log.Info("[Appodeal] Intersitial show failed");
    public void OnInterstitialShown() => log.Info("[Appodeal] Intersitial shown");
    public void OnInterstitialClosed() => log.Info("[Appodeal] Intersitial closed");
    public void OnInterstitialClicked() => log.Info("[Appodeal] Intersitial clicked");
    public void OnInterstitialExpired() => log.Info("[Appodeal] Intersitial expired");

    public void OnRewardedVideoLoaded(bool isPrecache) { }
    public void OnRewardedVideoFailedToLoad() { }
    public void OnRewardedVideoShowFailed() { }
    public void OnRewardedVideoShown() { }
    public void OnRewardedVideoClosed(bool finished) { }
    public void OnRewardedVideoExpired() { }
    public void OnRewardedVideoClicked() { }

    /// <summary>Runs the latest request's action once: it is taken before it runs, so a repeated finished
    /// notification, or one the action itself provokes, grants nothing more.</summary>
    public void OnRewardedVideoFinished(double amount, string name)
    {
        var completed = onRewardedVideoCompleted;
        onRewardedVideoCompleted = null;
        completed?.Invoke();
    }
}
