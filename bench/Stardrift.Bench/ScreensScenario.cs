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

    public bool Done => done >= rounds;
    public bool CountsAsPlay => true;
    public string Activity { get; private set; } = "start";
    public string Summary => string.Create(CultureInfo.InvariantCulture, $",\"rounds\":{rounds},\"clicks\":{clicks},\"missed\":\"{string.Join(' ', missed)}\"");

    public void BeforeFrame()
    {
        player.BeginFrame();
        var (state, control) = step < 0 ? (GameState.SplashScreen, "PlayButton") : round[step];
        sinceStep++;
        inState = Logic.GetState() == state ? inState + 1 : 0;
        if (inState >= Linger && player.Click(control))
        {
            clicks++;
            Activity = $"{state} {control}";
            Next();
        }
        // A screen or control that never comes (a click that missed) is given up on after ten seconds.
        else if (sinceStep > 600)
        {
            missed.Add(control);
            Next();
        }
    }

    void Next()
    {
        sinceStep = inState = 0;
        if (++step == round.Length)
        {
            step = 0;
            done++;
        }
    }
}
