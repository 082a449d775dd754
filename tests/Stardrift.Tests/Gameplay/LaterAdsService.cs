using Stardrift.Services;

namespace Stardrift.Tests.Gameplay;

/// <summary>An ads service whose videos finish only when the test says so; it counts the availability questions.</summary>
sealed class LaterAdsService : IAdsService
{
    readonly List<Action> requested = new();

    public bool Ready { get; init; } = true;
    public int Asked { get; private set; }

    public bool CanShowInterstitial() => Ready;
    public void ShowInterstitial() { }

    public bool CanShowRewardedVideo()
    {
        Asked++;
        return Ready;
    }

    public void ShowRewardedVideo(Action? onCompleted)
    {
        if (onCompleted is not null) requested.Add(onCompleted);
    }

    /// <summary>Every video asked for so far reports that it finished, oldest first.</summary>
    public void FinishAll()
    {
        foreach (var action in requested.ToArray()) action();
    }
}
