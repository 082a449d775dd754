using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework;
using Stardrift.Platform.Ads;
using Stardrift.Platform.UI;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Ads;

public class SimulatedAdsSdkTests
{
    static (AdsFixture world, ListenerRecorder recorder) Start(int adTypes, string key = AdsFixture.ValidKey)
    {
        var world = new AdsFixture();
        var recorder = new ListenerRecorder(world.Host.Engine);
        world.Sdk.Initialize(key, adTypes);
        world.Sdk.SetInterstitialListener(recorder);
        world.Sdk.SetRewardedVideoListener(recorder);
        return (world, recorder);
    }

    [Theory]
    [InlineData(AdTypes.RewardedVideo, AdTypes.RewardedVideo, true)]
    [InlineData(AdTypes.RewardedVideo, AdTypes.Interstitial, false)] // set up for rewarded video alone
    [InlineData(AdTypes.Interstitial, AdTypes.Interstitial, true)]
    [InlineData(AdTypes.Interstitial | AdTypes.RewardedVideo, AdTypes.Interstitial, true)]
    [InlineData(AdTypes.Interstitial, 1, false)] // part of a flag is not the type
    public void Initialised_types_load_after_the_delay_and_others_never(int initialised, int asked, bool loads)
    {
        var (world, recorder) = Start(initialised);
        using var _ = world;

        world.Host.Step(50);
        Assert.False(world.Sdk.IsLoaded(asked));
        world.Wait(1f);

        Assert.Equal(loads, world.Sdk.IsLoaded(asked));
        Assert.Equal(loads, world.Sdk.CanShow(asked));
        Assert.True(recorder.AllOnEngineThread);
    }

    [Fact]
    public void A_later_initialisation_adds_the_types_not_set_up_yet()
    {
        var (world, _) = Start(AdTypes.RewardedVideo);
        using var __ = world;
        world.Wait(1.5f);
        world.Sdk.Show(AdTypes.RewardedVideo);
        Assert.Equal((true, false), (world.Sdk.IsInitializedFor(AdTypes.RewardedVideo), world.Sdk.IsInitializedFor(AdTypes.Interstitial)));
        world.Sdk.Initialize(AdsFixture.ValidKey, AdTypes.Interstitial); // as the classic mode does
        world.Wait(1.5f);

        Assert.True(world.Sdk.IsInitializedFor(AdTypes.Interstitial));

        Assert.True(world.Sdk.IsLoaded(AdTypes.Interstitial));
        Assert.Equal(AdTypes.RewardedVideo, world.Sdk.ShowingType); // the video on screen is not disturbed
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void Nothing_is_loaded_or_shown_before_initialisation()
    {
        using var world = new AdsFixture();
        var recorder = new ListenerRecorder(world.Host.Engine);
        world.Sdk.SetRewardedVideoListener(recorder);
        world.Wait(2f);

        Assert.False(world.Sdk.IsLoaded(AdTypes.RewardedVideo) || world.Sdk.IsLoaded(AdTypes.Interstitial));
        Assert.False(world.Sdk.Show(AdTypes.RewardedVideo));
        world.Host.Step();
        Assert.Equal(["rv show failed"], recorder.Events);
        Assert.Null(world.Sdk.Overlay);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_finishes_closes_and_reloads()
    {
        var (world, recorder) = Start(AdTypes.RewardedVideo);
        using var _ = world;
        world.Wait(1f);

        Assert.True(world.Sdk.Show(AdTypes.RewardedVideo));
        Assert.Equal("Reward in 5\u2026", world.Overlay.Countdown.Value);
        world.Wait(1.5f);
        Assert.Equal("Reward in 4\u2026", world.Overlay.Countdown.Value);
        Assert.False(world.Sdk.IsLoaded(AdTypes.RewardedVideo));
        world.Wait(3.6f);

        Assert.Null(world.Sdk.Overlay);
        Assert.Equal(["rv loaded", "rv shown", "rv finished 1 Reward", "rv closed True"], recorder.Events);
        world.Wait(1f);
        Assert.True(world.Sdk.IsLoaded(AdTypes.RewardedVideo));
        Assert.Equal("rv loaded", recorder.Events[^1]);
        Assert.True(recorder.AllOnEngineThread);
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("escape")]
    public void A_rewarded_video_closed_early_is_not_finished(string how)
    {
        var (world, recorder) = Start(AdTypes.RewardedVideo);
        using var _ = world;
        world.Wait(1f);
        world.Sdk.Show(AdTypes.RewardedVideo);
        world.Wait(2f);

        if (how == "escape") world.Host.Tap(Keys.Escape);
        else world.Click(world.Overlay.CloseButton);
        world.Wait(6f);

        Assert.Equal(["rv loaded", "rv shown", "rv closed False", "rv loaded"], recorder.Events);
        Assert.Equal(0, world.GameClicks);
    }

    [Fact]
    public void The_overlay_takes_clicks_meant_for_the_game_and_reports_clicks_on_the_ad()
    {
        var (world, recorder) = Start(AdTypes.Interstitial);
        using var _ = world;
        world.ClickAt(new(20, 20)); // the game's button, before any ad
        world.Wait(1f);
        world.Sdk.Show(AdTypes.Interstitial);

        world.ClickAt(new(20, 20));        // the backdrop
        world.Click(world.Overlay.CreativeButton);
        world.Click(world.Overlay.CloseButton);

        Assert.Equal(1, world.GameClicks);
        Assert.Equal(["i loaded", "i shown", "i clicked", "i closed"], recorder.Events);
        Assert.Null(world.Sdk.Overlay);
    }

    [Fact]
    public void The_overlay_draws_over_the_whole_game_with_its_countdown_and_close_label()
    {
        var (world, _) = Start(AdTypes.RewardedVideo);
        using var __ = world;
        world.Wait(1f);
        world.Sdk.Show(AdTypes.RewardedVideo);
        world.Host.Step();

        var batch = new RecordingBatch();
        world.Host.Engine.GetSystem<UiSystem>()!.Draw(batch);

        int game = batch.Quads.FindIndex(q => q.Size == new Vector2(1280, 720));
        int backdrop = batch.Quads.FindLastIndex(q => q.Size == new Vector2(1280, 720));
        Assert.True(game < backdrop, "the ad's backdrop is drawn after the game's full-screen button");
        Assert.Equal(255, batch.Quads[backdrop].Color.A);
        Assert.Contains(batch.Labels, l => l.Text == "Reward in 5\u2026");
        Assert.Contains(batch.Labels, l => l.Text == "Close");
    }

    [Fact]
    public void A_second_show_while_an_ad_is_on_screen_fails()
    {
        var (world, recorder) = Start(AdTypes.Interstitial | AdTypes.RewardedVideo);
        using var _ = world;
        world.Wait(1f);

        Assert.True(world.Sdk.Show(AdTypes.Interstitial));
        Assert.False(world.Sdk.CanShow(AdTypes.RewardedVideo));
        Assert.False(world.Sdk.Show(AdTypes.RewardedVideo));
        world.Host.Step();

        Assert.Contains("rv show failed", recorder.Events);
        Assert.Equal(AdTypes.Interstitial, world.Sdk.ShowingType);
    }

    [Theory]
    [InlineData("")]
    [InlineData("3f9a1c7e5b2d4086a1f3c9e7b5d20486c1a3e5f7092b4d6")]   // 47 characters
    [InlineData("3f9a1c7e5b2d4086a1f3c9e7b5d20486c1a3e5f7092b4d6e0")] // 49
    [InlineData("3F9A1C7E5B2D4086A1F3C9E7B5D20486C1A3E5F7092B4D6E")]  // upper case
    [InlineData("3f9a1c7e5b2d4086a1f3c9e7b5d20486c1a3e5f7092b4d6g")]  // not hexadecimal
    public void A_malformed_key_fails_every_type_with_one_error_that_hides_the_key(string key)
    {
        var (world, recorder) = Start(AdTypes.Interstitial | AdTypes.RewardedVideo, key);
        using var _ = world;
        world.Sdk.SetLogLevel(AdsLogLevel.Verbose);
        world.Wait(2f);

        Assert.Equal(["i failed to load", "rv failed to load"], recorder.Events);
        Assert.False(world.Sdk.IsLoaded(AdTypes.RewardedVideo));
        var error = Assert.Single(world.Log.Errors);
        Assert.Contains("application key", error);
        if (key.Length > 0) Assert.DoesNotContain(world.Log.Infos.Concat(world.Log.Errors), line => line.Contains(key));
    }

    [Fact]
    public void A_loaded_ad_expires_after_its_lifetime_and_loads_again()
    {
        var (world, recorder) = Start(AdTypes.RewardedVideo);
        using var _ = world;
        world.Sdk.AdLifetimeSeconds = 10f;
        world.Wait(11.5f);

        Assert.Equal(["rv loaded", "rv expired"], recorder.Events);
        Assert.False(world.Sdk.IsLoaded(AdTypes.RewardedVideo));
        world.Wait(1f);
        Assert.True(world.Sdk.IsLoaded(AdTypes.RewardedVideo));
    }
}
