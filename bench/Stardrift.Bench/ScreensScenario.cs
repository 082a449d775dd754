using System.Globalization;
using Stardrift.Core;

namespace Stardrift.Bench;

/// <summary>Clicks through the screens as a player would: splash → cabin → shop → back → gifts → close → planets →
/// Verdant's first level → pause → cabin, then round again from the cabin (<c>--rounds N</c>, 3 by default). Each
/// screen is left up for half a second, so its animations and its art's arrival are part of the run.</summary>
internal sealed class ScreensScenario(ScriptedPlayer player, int rounds) : IScenario
{
    const int Linger = 30;
    static readonly (GameState state, string control)[] round =
    [
        (GameState.Cabin, "ShopButton"),
        (GameState.CabinShop, "BackButton"),
        (GameState.Cabin, "GiftsButton"),
        (GameState.Cabin, "CloseButton"),
        (GameState.Cabin, "StartButton"),
        (GameState.PlanetSelection, "Planet_Verdant/Globe"),
        (GameState.Playing, "PauseButton"),
        (GameState.Paused, "ExitLevel"),
    ];

    readonly List<string> missed = new();
    int step = -1, done, sinceStep, inState, clicks;
    bool clicked;

    public bool Done => done >= rounds;
    public bool CountsAsPlay => true;
    public string Activity { get; private set; } = "start";
    public string Summary => string.Create(CultureInfo.InvariantCulture, $",\"rounds\":{rounds},\"clicks\":{clicks},\"missed\":\"{string.Join(' ', missed)}\"");

    public void BeforeFrame()
    {
        player.BeginFrame();
        var (state, control) = Current;
        sinceStep++;
        inState = Logic.GetState() == state ? inState + 1 : 0;
        // A click counts once it has shown the next step's control; one that missed (the screen still settling) is
        // given again a second later, and a step that never comes is given up on after ten seconds.
        if (clicked && NextIsShowing())
        {
            Next();
            return;
        }
        // The cabin opens the gifts view by itself when a gift is waiting: a player closes it first.
        if (inState >= Linger && state == GameState.Cabin && control != "CloseButton" && inState % 60 == 0 && player.Click("CloseButton")) return;
        if (inState >= Linger && (!clicked || inState % 60 == 0) && player.Click(control))
        {
            if (!clicked) clicks++;
            clicked = true;
            Activity = $"{state} {control}";
        }
        else if (sinceStep > 600)
        {
            missed.Add(control);
            Next();
        }
    }

    (GameState state, string control) Current => step < 0 ? (GameState.SplashScreen, "PlayButton") : round[step];

    bool NextIsShowing()
    {
        var (state, control) = round[(step + 1) % round.Length];
        return Logic.GetState() == state && player.IsShowing(control);
    }

    void Next()
    {
        clicked = false;
        sinceStep = inState = 0;
        if (++step == round.Length)
        {
            step = 0;
            done++;
        }
    }
}
