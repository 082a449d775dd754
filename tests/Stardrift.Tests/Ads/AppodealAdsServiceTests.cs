using Stardrift.Platform.Ads;
using Stardrift.Platform.App;
using Stardrift.Services;
using Stardrift.Testing;

namespace Stardrift.Tests.Ads;

public class AppodealAdsServiceTests
{
    static (AdsFixture world, AppodealAdsService service) Start(int adTypes = AdTypes.RewardedVideo, string key = AdsFixture.ValidKey)
    {
        var world = new AdsFixture();
        var service = new AppodealAdsService(key, adTypes, AdsSdkLocator.Sdk(world.Host.Engine), world.Host.Log);
        return (world, service);
    }

    [Fact]
    public void Construction_sets_up_the_sdk_in_order_and_availability_asks_loaded_before_can_show()
    {
        var sdk = new ScriptedSdk();
        var service = new AppodealAdsService(AdsFixture.ValidKey, AdTypes.RewardedVideo, sdk, new MemoryLog());
        Assert.Equal(["log level Verbose", "location check off", "initialise 128", "interstitial listener", "rewarded video listener"], sdk.Calls);

        sdk.Calls.Clear();
        Assert.False(service.CanShowInterstitial());
        sdk.Loaded = true;
        Assert.True(service.CanShowRewardedVideo());
        Assert.Equal(["is loaded 3", "is loaded 128", "can show 128"], sdk.Calls);
    }

    [Fact]
    public void The_dummy_service_offers_everything_and_grants_at_once()
    {
        var dummy = new DummyAdsService();
        int granted = 0;
        dummy.ShowRewardedVideo(() => granted++);
        dummy.ShowRewardedVideo(null);

        Assert.Equal(1, granted);
        Assert.True(dummy.CanShowRewardedVideo() && dummy.CanShowInterstitial());
    }

    [Theory]
    [InlineData("watched", "a")]
    [InlineData("closed early", "")]
    [InlineData("shown twice", "b")]  // the second request replaces the first action while the first video plays
    [InlineData("no action", "")]
    public void The_completion_action_runs_only_when_the_video_finishes(string scenario, string expected)
    {
        var (world, service) = Start();
        using var _ = world;
        var ran = new List<string>();
        world.Wait(1f);
        Assert.True(service.CanShowRewardedVideo());

        service.ShowRewardedVideo(scenario == "no action" ? null : () => ran.Add("a"));
        if (scenario == "shown twice") service.ShowRewardedVideo(() => ran.Add("b"));
        if (scenario == "closed early")
        {
            world.Wait(2f);
            world.Click(world.Overlay.CloseButton);
        }
        Assert.Empty(ran);
        world.Wait(6f);

        Assert.Equal(expected, string.Join(",", ran));
    }

    [Fact]
    public void A_repeated_finished_notification_grants_nothing_more()
    {
        var (world, service) = Start();
        using var _ = world;
        int granted = 0;
        world.Wait(1f);
        service.ShowRewardedVideo(() => granted++);
        world.Wait(6f);

        service.OnRewardedVideoFinished(1, "Reward");

        Assert.Equal(1, granted);
    }

    [Fact]
    public void Interstitials_are_never_available_when_set_up_for_rewarded_video_alone()
    {
        var (world, service) = Start(AdTypes.RewardedVideo);
        using var _ = world;
        Assert.False(service.CanShowRewardedVideo()); // still loading
        world.Wait(3f);

        Assert.True(service.CanShowRewardedVideo());
        Assert.False(service.CanShowInterstitial());
        service.ShowInterstitial();
        world.Host.Step();
        Assert.Null(world.Sdk.Overlay);
    }

    [Fact]
    public void Interstitial_notifications_each_log_their_line_and_rewarded_ones_log_nothing()
    {
        var log = new MemoryLog();
        var service = new AppodealAdsService(AdsFixture.ValidKey, AdTypes.RewardedVideo, new ScriptedSdk(), log);

        service.OnRewardedVideoLoaded(true);
        service.OnRewardedVideoFailedToLoad();
        service.OnRewardedVideoShowFailed();
        service.OnRewardedVideoShown();
        service.OnRewardedVideoFinished(1, "Reward");
        service.OnRewardedVideoClosed(true);
        service.OnRewardedVideoExpired();
        service.OnRewardedVideoClicked();
        Assert.Empty(log.Infos);

        service.OnInterstitialLoaded(true);
        service.OnInterstitialFailedToLoad();
        service.OnInterstitialShowFailed();
        service.OnInterstitialShown();
        service.OnInterstitialClosed();
        service.OnInterstitialClicked();
        service.OnInterstitialExpired();
        Assert.Equal(
        [
            "[Appodeal] Intersitial loaded", "[Appodeal] Intersitial failed to load", "[Appodeal] Intersitial show failed",
            "[Appodeal] Intersitial shown", "[Appodeal] Intersitial closed", "[Appodeal] Intersitial clicked",
            "[Appodeal] Intersitial expired",
        ], log.Infos);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void An_interstitial_shown_through_the_sdk_logs_loaded_shown_and_closed()
    {
        var (world, service) = Start(AdTypes.Interstitial | AdTypes.RewardedVideo);
        using var _ = world;
        world.Wait(1f);
        Assert.True(service.CanShowInterstitial());
        service.ShowInterstitial();
        world.Host.Step();
        world.Click(world.Overlay.CloseButton);

        Assert.Equal(["[Appodeal] Intersitial loaded", "[Appodeal] Intersitial shown", "[Appodeal] Intersitial closed"],
            world.Log.Infos.Where(line => line.StartsWith("[Appodeal]")));
    }

    [Theory]
    [InlineData(AdsFixture.ValidKey)]
    [InlineData("3f9a1c7e5b2d4086a1f3c9e7b5d20486c1a3e5f7092b4d6eXYZ")]
    public void The_application_key_never_reaches_the_log(string key)
    {
        var (world, service) = Start(AdTypes.Interstitial | AdTypes.RewardedVideo, key);
        using var _ = world;
        world.Wait(1f);
        service.ShowRewardedVideo(null);
        world.Wait(6f);

        var lines = world.Log.Infos.Concat(world.Log.Errors).ToList();
        Assert.Contains(lines, line => line.StartsWith("[Ads SDK]")); // the SDK was talking, at the verbose level
        Assert.DoesNotContain(lines, line => line.Contains(key[..16]));
    }

    /// <summary>Answers from two switches and writes down every call.</summary>
    sealed class ScriptedSdk : IAdsSdk
    {
        public readonly List<string> Calls = new();
        public bool Loaded;

        public void SetLogLevel(AdsLogLevel level) => Calls.Add($"log level {level}");
        public void DisableLocationPermissionCheck() => Calls.Add("location check off");
        public void Initialize(string appKey, int adTypes) => Calls.Add($"initialise {adTypes}");
        public void SetInterstitialListener(IInterstitialAdListener? listener) => Calls.Add("interstitial listener");
        public void SetRewardedVideoListener(IRewardedVideoAdListener? listener) => Calls.Add("rewarded video listener");

        public bool IsLoaded(int adType)
        {
            Calls.Add($"is loaded {adType}");
            return Loaded;
        }

        public bool CanShow(int adType)
        {
            Calls.Add($"can show {adType}");
            return true;
        }

        public bool Show(int adType)
        {
            Calls.Add($"show {adType}");
            return true;
        }
    }
}
