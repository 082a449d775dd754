using Microsoft.Xna.Framework;
using Stardrift.Legacy;
using Stardrift.Platform.Ads;
using Stardrift.Platform.Physics2D;
using Stardrift.Tests.Core;
using Stardrift.Tests.Game;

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

    /// <summary>Guards against the classic levels finding only the main game's rewarded videos set up: after the
    /// main start-up of a Release run, the player goes in from the splash screen and dies in the first level.</summary>
    [Theory]
    [InlineData(1, true)]  // the engine's chance draws 1 for the level
    [InlineData(0, false)] // and 3 here
    public void Entered_from_the_splash_screen_a_level_whose_draw_is_1_shows_a_loaded_interstitial_at_death(int seed, bool shown)
    {
        using var game = new GameFixture();
        game.Click("ClassicButton");
        game.Click("BluePlanet");
        game.Engine.Random = new Random(seed);
        game.Click("BlueLvl1_object");
        var ship = game.Find<shipMovement>();
        Assert.Equal(new Random(seed).Next(0, 5), (int)ship.AdChance);
        game.Host.StepUntil(() => game.Sdk.IsLoaded(AdTypes.Interstitial), 120);

        game.Host.StepUntil(() => ship.IsGameOver, 600); // no thrust: it falls off the bottom
        game.Host.Step();
        Assert.Equal(shown ? AdTypes.Interstitial : 0, game.Sdk.ShowingType);
        Assert.Equal(shown, game.Log.Infos.Contains("[Appodeal] Intersitial shown"));
        Assert.True(game.Sdk.IsLoaded(AdTypes.RewardedVideo)); // the main game's videos are untouched
        Assert.Empty(game.Log.Errors);
    }
}
