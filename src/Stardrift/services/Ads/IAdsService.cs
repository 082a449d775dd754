namespace Stardrift.Services;

/// <summary>The game's door to advertising: whether an interstitial or a rewarded video can be shown now, and
/// showing one. A rewarded video's completion action runs only when the video was watched to the end.</summary>
public interface IAdsService
{
    bool CanShowInterstitial();
    void ShowInterstitial();
    bool CanShowRewardedVideo();
    void ShowRewardedVideo(Action? onCompleted);
}
