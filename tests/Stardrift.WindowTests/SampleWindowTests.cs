/*
 * Runs the sample scene in a real window and judges it by counting coloured pixels, then runs the
 * game with no display and checks how it fails. The first test works through GameWindowFixture and
 * its screenshots, while the second starts the process itself so that it can take the display
 * variables away.
 */
namespace Stardrift.WindowTests;

[Trait("Category", "Window")]
public class SampleWindowTests
{
    /// <summary>
    /// The three tests exclude one another (red needs green under 80, green needs it over 140), so
    /// a pixel counts for one orb at most, and the white title for none.
    /// </summary>
    static bool Red((byte r, byte g, byte b) c) => c.r > 150 && c.g < 80 && c.b < 80;
    static bool Green((byte r, byte g, byte b) c) => c.g > 140 && c.r < 90 && c.b < 100;
    static bool Blue((byte r, byte g, byte b) c) => c.b > 160 && c.r < 90 && c.g < 130;

    [Fact]
    public void The_sample_scene_draws_its_moving_sprites_in_a_real_window()
    {
        using var game = new GameWindowFixture([], app: GamePaths.Sample);
        game.WaitForLog("First frame drawn");
        game.Focus();
        // The title line (English and Russian) is white text across the top of the window; once it is there, the
        // scene's first frames are on the screen.
        var first = game.WaitForScreen("the title text", shot => shot.Count(200, 20, 1080, 70, c => c.r > 200 && c.g > 200 && c.b > 200) > 1500);

        // Each orb circles 1 unit (67 px) round its own centre, at x = -4, -0.5 and 3 and y = 1.2 (280 px from the top).
        Assert.True(first.Count(240, 150, 510, 420, Red) > 500, $"no red orb on the left in {first.Path}");
        // The middle orb's centre is at 640 - 0.5 * 67, about 607, so its circle runs from 540 to
        // 674 and the box leaves room for the orb's own size. Neighbouring boxes overlap, but the
        // colours keep the orbs apart.
        Assert.True(first.Count(470, 150, 740, 420, Green) > 500, $"no green orb in the middle in {first.Path}");
        Assert.True(first.Count(700, 150, 980, 420, Blue) > 500, $"no blue orb on the right in {first.Path}");
        game.WaitForScreen("the sprites to move (2,000 pixels changed since the first screenshot)",
            shot => shot.Differing(first, ScreenBox.Whole) > 2000, TimeSpan.FromSeconds(3));

        Assert.Equal(0, game.Terminate());
        Assert.Contains("Scene loaded: sample", game.Log);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_non_zero()
    {
        var start = new System.Diagnostics.ProcessStartInfo("dotnet", GamePaths.Executable)
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        // Both variables go, since either could be inherited from the desktop the tests run on.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["STARDRIFT_DATA_DIR"] = Directory.CreateTempSubdirectory("stardrift-nodisplay-").FullName;
        using var p = System.Diagnostics.Process.Start(start)!;
        // Read to the end before waiting, because a process blocked on a full pipe would not exit.
        var error = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(20000));
        Assert.NotEqual(0, p.ExitCode);
        // Empty entries are dropped so that the newline ending the message does not count as a
        // second line.
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("display", error);
    }
}
