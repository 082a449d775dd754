namespace Stardrift.Platform.Ads;

/// <summary>What the advertising SDK tells its rewarded-video listener, always on the engine's main thread.
/// <see cref="OnRewardedVideoFinished"/> comes only for a video watched to the end, before its closed notification.</summary>
public interface IRewardedVideoAdListener
{
    void OnRewardedVideoLoaded(bool isPrecache);
    void OnRewardedVideoFailedToLoad();
    void OnRewardedVideoShowFailed();
    void OnRewardedVideoShown();
    void OnRewardedVideoFinished(double amount, string name);
    void OnRewardedVideoClosed(bool finished);
    void OnRewardedVideoExpired();
    void OnRewardedVideoClicked();
}
