using System.Text.Json;

namespace Stardrift.WindowTests;

/// <summary>Fullscreen on a display with no window manager (Xvfb alone): a start with fullscreen remembered covers the
/// whole display with the whole frame (it used to come back as a small window showing the middle of a display-sized
/// frame), a quick tap of F11 goes back to the remembered window size, and Alt+Enter goes fullscreen again without
/// the Enter also confirming the focused button.</summary>
[Trait("Category", "Window")]
public class FullScreenWindowTests
{
    static readonly TimeSpan ScreenTimeout = TimeSpan.FromSeconds(8);
    // The splash screen's play button at the screen's middle, and the window's corners when it is 960x540 in the middle.
    static readonly ScreenBox Play = new(560, 345, 720, 395), Corner = new(0, 0, 150, 80);

    [Fact]
    public void A_restart_in_fullscreen_covers_the_display_and_the_toggles_answer_a_quick_tap()
    {
        var data = Directory.CreateTempSubdirectory("stardrift-fullscreen-").FullName;
        File.WriteAllText(Path.Combine(data, "window.json"), """{"Width":960,"Height":540,"FullScreen":true}""");

        using (var game = new GameWindowFixture(["--release"], data))
        {
            game.WaitForLog("First frame drawn");
            game.Focus();
            game.WaitForScreen("the splash screen over the whole display", shot => Covers(shot) && ShowsPlay(shot, Play), ScreenTimeout);

            game.Xdotool("key F11"); // a tap far shorter than a frame
            game.WaitForScreen("the remembered 960x540 window", shot => !Covers(shot) && ShowsPlay(shot, Play), ScreenTimeout);
            Assert.Equal((960, 540, false), Stored(data));

            game.Focus(); // leaving fullscreen remaps the window, and with no window manager nothing gives the focus back
            game.Xdotool("key alt+Return");
            game.WaitForScreen("fullscreen again", Covers, ScreenTimeout);
            Assert.Equal((960, 540, true), Stored(data));
            // The Enter of Alt+Enter is the window's: it did not also press the focused play button.
            Assert.Equal(0, game.LogCount("second=Cabin]"));
            Assert.Equal(0, game.Terminate());
        }

        using var again = new GameWindowFixture(["--release"], data);
        again.WaitForLog("First frame drawn");
        again.WaitForScreen("fullscreen after the restart", shot => Covers(shot) && ShowsPlay(shot, Play), ScreenTimeout);
        Assert.Equal(0, again.Terminate());
    }

    /// <summary>The splash screen's sky reaches the top-left corner of the screen; the bare X screen there is black.</summary>
    static bool Covers(Screenshot shot) => shot.Count(Corner, c => c.r + c.g + c.b > 60) > Corner.Right * Corner.Bottom * 9 / 10;

    static bool ShowsPlay(Screenshot shot, ScreenBox box) => shot.Count(box, c => c.g > 150 && c.r < 140 && c.b < 150) > 3000;

    static (int, int, bool) Stored(string data)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "window.json")));
        var root = json.RootElement;
        return (root.GetProperty("Width").GetInt32(), root.GetProperty("Height").GetInt32(), root.GetProperty("FullScreen").GetBoolean());
    }
}
