namespace Stardrift.Platform.Ads;

/// <summary>The advertising SDK's ad-type flags; <see cref="IAdsSdk.Initialize"/> takes them or-ed together.</summary>
public static class AdTypes
{
    public const int Interstitial = 3;
    public const int RewardedVideo = 128;

    /// <summary>Whether every bit of <paramref name="type"/> is among <paramref name="flags"/>.</summary>
    public static bool Includes(int flags, int type) => type != 0 && (flags & type) == type;

    public static string NameOf(int type) => type switch
    {
        Interstitial => "interstitial",
        RewardedVideo => "rewarded video",
        _ => $"ad type {type}",
    };
}
