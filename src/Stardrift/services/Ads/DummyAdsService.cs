namespace Stardrift.Services;

/// <summary>The development-mode service: every ad is available and every rewarded video is granted at once.</summary>
public sealed class DummyAdsService : IAdsService
{
    public bool CanShowInterstitial() => true;
    public void ShowInterstitial() { }
    public bool CanShowRewardedVideo() => true;
    public void ShowRewardedVideo(Action? onCompleted) => onCompleted?.Invoke();
}
