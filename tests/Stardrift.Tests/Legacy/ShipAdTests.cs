using Microsoft.Xna.Framework;
using Stardrift.Legacy;
using Stardrift.Platform.Ads;
using Stardrift.Platform.App;
using Stardrift.Platform.Physics2D;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Legacy;

[Collection(StaticStateCollection.Name)]
public class ShipAdTests
{
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    [InlineData(4f, false)]
    public void Only_a_draw_of_1_shows_an_interstitial_at_death_and_only_once(float draw, bool shown)
    {
        using var world = new ClassicFixture(withAds: true);
        world.Load("blueLvl_1");
        var sdk = world.Sdk!;
        Assert.True(sdk.IsInitialized); // the classic scenes set up an SDK nobody set up
        world.Host.StepUntil(() => sdk.IsLoaded(AdTypes.Interstitial), 30);
        var ship = world.Find<shipMovement>();
        ship.AdChance = draw;

        ship.GetComponent<Rigidbody2D>()!.Position = new Vector2(-6f, 20f);
        world.Host.Step();
        Assert.Equal(shown ? AdTypes.Interstitial : 0, sdk.ShowingType);
        if (!shown) return;

        Assert.Equal(0f, ship.AdChance);
        world.Host.Tap(Microsoft.Xna.Framework.Input.Keys.Escape); // closes the ad
        world.Host.StepSeconds(1f); // the next ad loads; the ship is still off screen
        Assert.Equal(0, sdk.ShowingType);
    }

    [Fact]
    public void An_sdk_the_main_game_set_up_is_left_as_it_is()
    {
        using var world = new ClassicFixture(withAds: true);
        world.Sdk!.Initialize(AdsTestKey, AdTypes.RewardedVideo);
        world.Load("startMenu");
        world.Host.Step();
        Assert.DoesNotContain(((MemoryLog)world.Host.Log).Errors, line => line.Contains("already initialised"));
    }

    const string AdsTestKey = "3f9a1c7e5b2d4086a1f3c9e7b5d20486c1a3e5f7092b4d6e";
}
