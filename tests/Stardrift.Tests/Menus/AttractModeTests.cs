using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Input;
using Stardrift.Platform.Objects;
using Stardrift.Tests.Core;
using Stardrift.UI;

namespace Stardrift.Tests.Menus;

/// <summary>Left alone on the splash screen, the game flies levels behind the title with the autopilot, stores
/// nothing and keeps the splash music; the player's first key, click or button brings the splash back.</summary>
[Collection(StaticStateCollection.Name)]
public class AttractModeTests
{
    static AttractMode Attract(MainSceneFixture f) => f.Host.Engine.FindFirst<AttractMode>()!;
    static DemoFlight? Flight(MainSceneFixture f) => f.Host.Engine.FindFirst<DemoFlight>();

    [Fact]
    public void After_thirty_idle_seconds_the_autopilot_flies_level_after_level_and_nothing_is_stored_or_heard()
    {
        using var f = new MainSceneFixture();
        int writes = f.Store.WriteCount;
        var music = f.Host.Audio.Voices.Where(v => v.IsPlaying).Select(v => v.Clip).ToList();

        f.StepSeconds(29f);
        Assert.False(Attract(f).IsFlying);
        f.Host.StepUntil(() => Attract(f).IsFlying, 60, MainSceneFixture.Frame);
        Assert.True(Attract(f).Backdrop!.ActiveSelf); // no empty sky: the backdrop waits for the level to be made
        f.StepSeconds(1.5f);
        Assert.False(Attract(f).Backdrop!.ActiveSelf);
        var first = Flight(f)!;
        var ship = f.Host.Engine.FindFirst<PlayerController>()!;
        float startY = ship.Transform.Position.Y;

        var heights = new HashSet<float>();
        for (int i = 0; i < 100 && Flight(f) == first; i++)
        {
            f.StepSeconds(1f);
            if (ship.IsAlive()) heights.Add(MathF.Round(ship.Transform.Position.Y, 1));
        }
        Assert.NotSame(first, Flight(f)); // the first flight ended and the next began
        Assert.True(heights.Count > 5 && heights.Any(h => h != MathF.Round(startY, 1)), "the demo ship never steered");
        Assert.True(first.StarsSeen > 0);

        Assert.Equal(GameState.SplashScreen, Logic.GetState());
        Assert.Equal(0, Logic.StarsCollected);
        Assert.Equal(writes, f.Store.WriteCount);
        Assert.Equal(music, f.Host.Audio.Voices.Where(v => v.IsPlaying).Select(v => v.Clip)); // the theme goes on
        Assert.DoesNotContain(f.Host.Audio.Voices, v => !music.Contains(v.Clip)); // no effect, no voice
    }

    [Fact]
    public void No_demo_starts_while_the_settings_are_open_over_the_title()
    {
        using var f = new MainSceneFixture();
        var settings = Attract(f).Settings!;
        settings.Open();
        f.StepSeconds(40f);
        Assert.False(Attract(f).IsFlying);

        settings.Close(); // the idle count starts again from the close
        f.StepSeconds(29f);
        Assert.False(Attract(f).IsFlying);
        f.Host.StepUntil(() => Attract(f).IsFlying, 60, MainSceneFixture.Frame);
    }

    public static TheoryData<string> Inputs => ["key", "click on Play", "pad button"];

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Any_key_click_or_button_ends_the_demo_at_once_without_pressing_what_lies_under_it(string input)
    {
        using var f = new MainSceneFixture();
        f.StepSeconds(31f);
        Assert.True(Attract(f).IsFlying);

        var host = f.Host;
        switch (input)
        {
            case "key": host.Tap(Keys.Space); break;
            case "click on Play": host.Click(new Vector2(640, 347)); break;
            default:
                host.Input[PadButton.A] = true;
                host.Step(1, MainSceneFixture.Frame);
                host.Input[PadButton.A] = false;
                host.Step(1, MainSceneFixture.Frame);
                break;
        }

        Assert.False(Attract(f).IsFlying);
        Assert.True(Attract(f).Backdrop!.ActiveSelf);
        Assert.Null(Flight(f));
        Assert.Null(host.Engine.FindFirst<PlayerController>());
        Assert.Equal(GameState.SplashScreen, Logic.GetState());

        // Then the title is back to normal: the Play button works.
        host.Click(new Vector2(640, 347));
        Assert.Equal(GameState.Cabin, Logic.GetState());
    }
}
