/*
 * Runs the built game, or the launch probe, as a separate process and judges it from outside: by
 * its exit code, its printed lines, its native message boxes and the files it leaves behind.
 * LaunchFixture starts the processes on a virtual screen or with a chosen DISPLAY, and a printed
 * fragment such as "First frame drawn" tells a test when to act. Output and files are checked
 * after the exit code has been awaited, so they belong to a finished run. Where a test has a temp
 * folder, it is declared before the fixture, so the processes are disposed before the folder they
 * use.
 */
using System.Text.Json;
using Stardrift.Testing;

namespace Stardrift.WindowTests;

/// <summary>What the executable does with its data folder, a second copy, signals and errors nobody handled.</summary>
[Trait("Category", "Window")]
public class LaunchTests
{
    static readonly TimeSpan Quick = TimeSpan.FromSeconds(15);

    /// <summary>
    /// No case has a working display, so the printed line is the only way the user can learn what
    /// is wrong.
    /// </summary>
    [Theory]
    [InlineData("a file", null)]
    [InlineData("under a file", null)]
    [InlineData("too long", null)]
    [InlineData("a file", ":97")] // a display nobody serves: the message box cannot show, and must not hang
    public void An_impossible_data_folder_says_so_in_one_line_and_exits_5(string path, string? display)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("file"), "");
        // Three ways a folder cannot be created: its path is already a file, its parent is a file,
        // or its name of 300 characters exceeds the 255 bytes that common Linux file systems
        // allow.
        string folder = path switch
        {
            "a file" => temp.File("file"),
            "under a file" => Path.Combine(temp.File("file"), "data"),
            _ => temp.File(new string('x', 300)),
        };
        using var launch = LaunchFixture.WithDisplay(display);

        var game = launch.Start(GamePaths.Game, folder);

        Assert.Equal(5, game.WaitForExit(Quick));
        // Empty pieces are dropped because the final newline leaves one; a stack trace or a second
        // message would make this fail.
        string line = Assert.Single(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(folder, line);
        Assert.Contains("STARDRIFT_DATA_DIR", line);
        Assert.DoesNotContain("Exception", line);
    }

    [Fact]
    public void A_second_instance_says_so_in_a_native_box_as_well_and_exits_4()
    {
        using var temp = new TempFolder();
        using var launch = LaunchFixture.WithScreen();
        var first = launch.Start(GamePaths.Game, temp.Path);
        // The first copy must be up before the second starts, or it would be open which of the two
        // finds the folder taken.
        first.WaitForOutput("First frame drawn");

        var second = launch.Start(GamePaths.Game, temp.Path);
        second.WaitForOutput("already running");
        string box = launch.WaitForMessageBox("Stardrift");
        // Taken before Dismiss, whose Return closes the box.
        var shot = launch.Screenshot();
        launch.Dismiss(box);

        Assert.Equal(4, second.WaitForExit(Quick));
        // Counts one exact colour over the whole screen: more than 20000 of the 921600 pixels at
        // 1280x720, about 2%.
        Assert.True(shot.Count(0, 0, shot.Width, shot.Height, c => c is { r: 56, g: 54, b: 53 }) > 20000, $"no message box in {shot.Path}");
        // The refused copy must leave the running one undisturbed: still alive, and still quitting
        // with 0 on request.
        Assert.False(first.HasExited);
        first.Signal("TERM");
        Assert.Equal(0, first.WaitForExit(Quick));
    }

    [Fact]
    public void A_data_folder_the_game_cannot_write_lets_it_run_unsaved_after_saying_so_once()
    {
        // Elsewhere the test returns here and counts as passed.
        if (!Directory.Exists("/sys/kernel")) return; // a folder that refuses even root: Linux only
        using var launch = LaunchFixture.WithScreen();

        var game = launch.Start(GamePaths.Game, "/sys/kernel");
        // The box is answered before the first frame is awaited: closing it must let the game
        // carry on, not end it.
        launch.Dismiss(launch.WaitForMessageBox("Stardrift"));
        game.WaitForOutput("First frame drawn");
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit(Quick));
        // Exactly one ERROR line over the whole run, the quit included, so a later failed save
        // must not report again.
        string error = Assert.Single(game.Output.Split('\n'), line => line.Contains("ERROR", StringComparison.Ordinal));
        Assert.Contains("cannot save progress in '/sys/kernel'", error);
    }

    // A quit during start-up used to hang now and then (Mesa's software rasterizer deadlocked when the window closed
    // with the first scene's uploads still queued); tests/Stardrift.SignalStress measures the rate over many starts.
    [Theory]
    [InlineData("INT", "starting")] // while the game sets up, before the window opens
    [InlineData("INT", "Scene loaded")] // the first scene is loaded, no frame drawn yet
    [InlineData("INT", "First frame drawn")]
    [InlineData("TERM", "Scene loaded")]
    [InlineData("HUP", "First frame drawn")] // a closed terminal or a logout: a quit, not a kill
    public void A_quit_signal_at_any_moment_of_start_up_ends_the_game_cleanly_with_its_files_saved(string signal, string moment)
    {
        using var temp = new TempFolder();
        using var launch = LaunchFixture.WithScreen();
        var game = launch.Start(GamePaths.Game, temp.Path);
        game.WaitForOutput(moment);

        game.Signal(signal);

        Assert.Equal(0, game.WaitForExit(Quick));
        Assert.DoesNotContain("ERROR", game.Output);
        if (moment == "starting") return; // there may be nothing to save yet
        // The test itself writes neither file, so finding both shows that this run saved them.
        using (var settings = JsonDocument.Parse(File.ReadAllBytes(temp.File("settings.json"))))
            Assert.Equal(1, settings.RootElement.GetProperty("version").GetInt32());
        Assert.True(File.Exists(temp.File("window.json")), "the window file was not saved");
    }

    [Fact]
    public void SIGQUIT_keeps_its_default_and_ends_the_process_at_once()
    {
        using var temp = new TempFolder();
        using var launch = LaunchFixture.WithScreen();
        var game = launch.Start(GamePaths.Game, temp.Path);
        game.WaitForOutput("First frame drawn");

        game.Signal("QUIT");

        // A process ended by a signal is reported as 128 plus the signal's number; SIGQUIT is 3,
        // giving 131.
        Assert.Equal(128 + 3, game.WaitForExit(Quick));
        // No window file means the saving done on an orderly quit did not run.
        Assert.False(File.Exists(temp.File("window.json")));
    }

    /// <summary>
    /// A failure on the main path ends with 1; one on a worker thread aborts the process, 128 + 6
    /// (SIGABRT) = 134, and its line also names the thread.
    /// </summary>
    [Theory]
    [InlineData("configure", 1, "Probe stopped on an unexpected error: InvalidOperationException: probe failure in configure")]
    [InlineData("start", 1, "Probe stopped on an unexpected error: InvalidOperationException: probe failure in start")]
    [InlineData("thread", 134, "Probe stopped on an unexpected error on thread 'Probe worker': InvalidOperationException: probe failure on a thread")]
    public void An_unhandled_exception_anywhere_is_written_to_the_log_file_before_the_process_ends(string where, int exitCode, string line)
    {
        using var temp = new TempFolder();
        using var launch = LaunchFixture.WithScreen();

        var probe = launch.Start(GamePaths.Probe, temp.Path, "--throw-in", where);

        Assert.Equal(exitCode, probe.WaitForExit(Quick));
        string log = File.ReadAllText(temp.File("probe.log"));
        Assert.Contains(line, log);
        Assert.Contains("   at ", log); // with its stack trace
    }

    /// <summary>
    /// An oversized but well-formed size is brought down to the display without complaint; a
    /// negative width or a JSON null is rejected, so the file is set aside as
    /// window.json.corrupt-*, one ERROR line is printed and 1280x720 is used.
    /// </summary>
    [Theory]
    [InlineData("""{"Width":100000,"Height":100000,"FullScreen":false}""", 1280, 720, false)] // used to crash every start
    [InlineData("""{"Width":-5,"Height":720,"FullScreen":false}""", 1280, 720, true)]
    [InlineData("null", 1280, 720, true)]
    public void A_window_file_of_any_size_opens_a_window_that_fits_the_display(string stored, int width, int height, bool keptAside)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("window.json"), stored);
        using var launch = LaunchFixture.WithScreen();
        var game = launch.Start(GamePaths.Game, temp.Path);
        game.WaitForOutput("First frame drawn");
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit(Quick));
        // The quit rewrites window.json, so this reads the size the game settled on, not the
        // stored text.
        using var saved = JsonDocument.Parse(File.ReadAllBytes(temp.File("window.json")));
        Assert.Equal((width, height), (saved.RootElement.GetProperty("Width").GetInt32(), saved.RootElement.GetProperty("Height").GetInt32()));
        Assert.Equal(keptAside, Directory.GetFiles(temp.Path, "window.json.corrupt-*").Length == 1);
        Assert.Equal(keptAside ? 1 : 0, game.Output.Split('\n').Count(l => l.Contains("ERROR", StringComparison.Ordinal)));
    }
}
