using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Ads;
using Stardrift.Platform.Input;
using Stardrift.Testing;
using static Stardrift.Platform.Input.InputBinding;

namespace Stardrift.Platform.Tests.Ads;

/// <summary>The overlay closes on the Back action, whatever it is bound to, and not on a control it no longer has.</summary>
public class AdBackActionTests
{
    [Theory]
    [InlineData(null, "PadB", true)]
    [InlineData(null, "Enter", false)] // confirm does not skip an ad
    [InlineData("Q", "Q", true)]
    [InlineData("Q", "Escape", false)]
    public void The_back_action_closes_an_interstitial(string? backKey, string pressed, bool closes)
    {
        using var world = new AdsFixture();
        world.Sdk.Initialize(AdsFixture.ValidKey, AdTypes.Interstitial);
        world.Wait(1.5f);
        var actions = world.Host.Engine.Input.Actions;
        if (backKey is not null) actions.Rebind(UiActions.Back, Key(Enum.Parse<Keys>(backKey)));
        Assert.True(world.Sdk.Show(AdTypes.Interstitial));

        world.Host.Tap(pressed == "PadB" ? Pad(PadButton.B) : Key(Enum.Parse<Keys>(pressed)));

        Assert.Equal(closes ? 0 : AdTypes.Interstitial, world.Sdk.ShowingType);
    }
}
