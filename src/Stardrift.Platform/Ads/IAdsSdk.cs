namespace Stardrift.Platform.Ads;

/// <summary>An advertising SDK: set up once, then asked per ad type (<see cref="AdTypes"/>) whether an ad is ready
/// and to show it. Results of loading and showing arrive later through the registered listeners.</summary>
public interface IAdsSdk
{
    void SetLogLevel(AdsLogLevel level);
    void DisableLocationPermissionCheck();

    /// <summary>Starts loading every type among <paramref name="adTypes"/> for the application
    /// <paramref name="appKey"/>; a bad key makes each of them fail to load.</summary>
    void Initialize(string appKey, int adTypes);

    void SetInterstitialListener(IInterstitialAdListener? listener);
    void SetRewardedVideoListener(IRewardedVideoAdListener? listener);

    /// <summary>An ad of this type is loaded and waiting to be shown.</summary>
    bool IsLoaded(int adType);

    /// <summary>An ad of this type may be shown right now.</summary>
    bool CanShow(int adType);

    /// <summary>Starts showing an ad of this type; false (and a show-failed notification) when it cannot.</summary>
    bool Show(int adType);
}
