using System.Diagnostics;
using System.Text;

namespace Stardrift.WindowTests;

/// <summary>Runs a built executable in its own virtual X screen, drives it through the X server with xdotool and takes
/// screenshots with ImageMagick's import (GameWindowFixture.Screen.cs). Every wait is on a condition (a log line, a
/// picture on the screen, a screen that stands still) with a timeout, and a failure says what was awaited, how the
/// log ended and which screenshot was last seen. Disposing ends the game and the X server, whatever happened.
/// Each fixture has an X server of its own, so the window test classes run side by side.
/// Needs xvfb, xdotool and imagemagick installed.</summary>
public sealed partial class GameWindowFixture : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);
    const int LogTailLines = 25;

    readonly VirtualScreen screen;
    readonly Process game;
    readonly WindowApp app;
    readonly StringBuilder output = new();

    public string DataFolder { get; }
    public string LogPath => Path.Combine(DataFolder, app.LogFileName);

    /// <param name="screenSize">The virtual screen's size (1280x720 unless given); the game's window is whatever its
    /// data folder's window file says, 1280x720 without one.</param>
    public GameWindowFixture(string[] args, string? dataFolder = null, IDictionary<string, string>? environment = null, WindowApp? app = null,
        (int Width, int Height)? screenSize = null)
    {
        this.app = app ?? GamePaths.Game;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("stardrift-window-").FullName;
        // A reused data folder still holds the last run's log; only this run's lines may answer a wait.
        if (File.Exists(LogPath)) File.Move(LogPath, LogPath + ".earlier-session", overwrite: true);
        screen = screenSize is var (w, h) ? new VirtualScreen(w, h) : new VirtualScreen();
        try
        {
            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add(this.app.Executable);
            foreach (var a in args) start.ArgumentList.Add(a);
            start.Environment["DISPLAY"] = screen.Display;
            start.Environment[this.app.DataFolderVariable] = DataFolder;
            if (environment is not null) foreach (var (k, v) in environment) start.Environment[k] = v;
            game = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        }
        catch
        {
            screen.Dispose();
            throw;
        }
        game.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        game.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    /// <summary>What the game printed on stdout and stderr.</summary>
    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    public bool HasExited => game.HasExited;
    public int ExitCode => game.ExitCode;

    public string Log => File.Exists(LogPath) ? ReadShared(LogPath) : "";

    /// <summary>How many lines of the log so far contain the fragment.</summary>
    public int LogCount(string fragment) => Log.Split('\n').Count(line => line.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Waits until the log holds <paramref name="count"/> lines with the fragment.</summary>
    public void WaitForLog(string fragment, int count = 1, TimeSpan? timeout = null) =>
        WaitUntil(count == 1 ? $"log line '{fragment}'" : $"log line '{fragment}' #{count}", () => LogCount(fragment) >= count, timeout);

    /// <summary>Waits until <paramref name="seconds"/> of real time have passed since the game wrote the last line
    /// holding the fragment (the game's clock, not the moment the test noticed the line).</summary>
    public void WaitForSecondsAfterLog(string fragment, double seconds) =>
        WaitUntil($"{seconds:0.0#} s after the log line '{fragment}'",
            () => GameClockFromLog.SecondsSince(Log, fragment, DateTime.Now) >= seconds);

    /// <summary>Counts the lines holding the fragment, does the action, and waits for one more such line.</summary>
    public void WaitForLogAfter(Action action, string fragment, TimeSpan? timeout = null)
    {
        int before = LogCount(fragment);
        action();
        WaitForLog(fragment, before + 1, timeout);
    }

    /// <summary>Waits for a condition while the game runs; a game that quits ends the wait at once.</summary>
    public void WaitUntil(string what, Func<bool> condition, TimeSpan? timeout = null, Func<string>? seen = null) =>
        Wait.Until(() =>
        {
            if (condition()) return true;
            if (game.HasExited) throw new InvalidOperationException($"The game quit (exit code {game.ExitCode}) while waiting for {what}\n{Tail()}");
            return false;
        }, timeout ?? DefaultTimeout, what, () => (seen is null ? "" : seen() + "\n") + Tail());

    /// <summary>The last lines of the log, for failure messages.</summary>
    public string Tail()
    {
        var lines = Log.TrimEnd('\n').Split('\n');
        return $"log ({LogPath}), last lines:\n" + string.Join('\n', lines.Skip(Math.Max(0, lines.Length - LogTailLines)));
    }

    /// <summary>Asks the game to quit as the window manager's close would (SIGTERM) and waits for it.</summary>
    public int Terminate(TimeSpan? timeout = null)
    {
        if (!game.HasExited) Process.Start("kill", $"-TERM {game.Id}")!.WaitForExit();
        if (!game.WaitForExit((int)(timeout ?? DefaultTimeout).TotalMilliseconds))
        {
            game.Kill(true);
            throw new TimeoutException("the game did not quit after SIGTERM\n" + Tail());
        }
        game.WaitForExit(); // and its output is read to the end
        return game.ExitCode;
    }

    static string ReadShared(string path)
    {
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(s).ReadToEnd();
    }

    public void Dispose()
    {
        try
        {
            if (!game.HasExited)
            {
                game.Kill(true);
                game.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        game.Dispose();
        screen.Dispose();
        WindowTests.Screenshot.FinishWriting();
    }
}
