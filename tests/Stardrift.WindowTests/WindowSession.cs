using System.Diagnostics;
using StbImageSharp;

namespace Stardrift.WindowTests;

/// <summary>Runs the real executable in a virtual X screen (Xvfb), drives it through the X server with xdotool and
/// takes screenshots with ImageMagick's import. Needs xvfb, xdotool and imagemagick installed.</summary>
public sealed class WindowSession : IDisposable
{
    readonly Process xvfb;
    readonly Process game;
    readonly string display;
    readonly WindowApp app;
    public string DataFolder { get; }
    public string LogPath => Path.Combine(DataFolder, app.LogFileName);

    public WindowSession(string[] args, string? dataFolder = null, IDictionary<string, string>? environment = null, WindowApp? app = null)
    {
        this.app = app ?? GamePaths.Game;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("stardrift-window-").FullName;
        // A reused data folder still holds the last run's log; only this run's lines may answer WaitForLog.
        if (File.Exists(LogPath)) File.Move(LogPath, LogPath + ".earlier-session", overwrite: true);
        display = $":{Random.Shared.Next(110, 400)}";
        xvfb = Process.Start(new ProcessStartInfo("Xvfb", $"{display} -screen 0 1280x720x24 -nolisten tcp")
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        WaitFor(() => File.Exists($"/tmp/.X11-unix/X{display.TrimStart(':')}"), TimeSpan.FromSeconds(10), "Xvfb socket");

        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(this.app.Executable);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        start.Environment[this.app.DataFolderVariable] = DataFolder;
        if (environment is not null) foreach (var (k, v) in environment) start.Environment[k] = v;
        game = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        game.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        game.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    readonly System.Text.StringBuilder output = new();

    /// <summary>What the game printed on stdout and stderr.</summary>
    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    public bool HasExited => game.HasExited;
    public int ExitCode => game.ExitCode;

    public string Log => File.Exists(LogPath) ? ReadShared(LogPath) : "";

    public void WaitForLog(string fragment, TimeSpan? timeout = null) =>
        WaitFor(() => Log.Contains(fragment), timeout ?? TimeSpan.FromSeconds(30), $"log line '{fragment}'\n{Log}");

    /// <summary>Gives the game window focus (there is no window manager, so xdotool sets it directly). The window can be
    /// found a moment before it can take the focus (X answers BadMatch then), so this tries a few times.</summary>
    public void Focus()
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                Xdotool($"search --sync --name \"{app.WindowTitle}\" windowfocus --sync");
                return;
            }
            catch (InvalidOperationException) when (attempt < 10) { Thread.Sleep(200); }
        }
    }

    public void Xdotool(string arguments) => Run("xdotool", arguments);

    public Screenshot Screenshot()
    {
        var path = Path.Combine(DataFolder, $"shot-{Guid.NewGuid():N}.png");
        Run("import", $"-window root {path}");
        return new Screenshot(ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue), path);
    }

    /// <summary>Asks the game to quit as the window manager's close would (SIGTERM) and waits for it.</summary>
    public int Terminate(TimeSpan? timeout = null)
    {
        if (!game.HasExited) Process.Start("kill", $"-TERM {game.Id}")!.WaitForExit();
        if (!game.WaitForExit((int)(timeout ?? TimeSpan.FromSeconds(15)).TotalMilliseconds))
        {
            game.Kill(true);
            throw new TimeoutException("the game did not quit after SIGTERM");
        }
        return game.ExitCode;
    }

    void Run(string file, string arguments)
    {
        var p = Process.Start(new ProcessStartInfo(file, arguments)
        {
            UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display },
        })!;
        if (!p.WaitForExit(20000)) { p.Kill(); throw new TimeoutException($"{file} {arguments}"); }
        if (p.ExitCode != 0) throw new InvalidOperationException($"{file} {arguments} failed: {p.StandardError.ReadToEnd()}");
    }

    static void WaitFor(Func<bool> condition, TimeSpan timeout, string what)
    {
        var until = DateTime.UtcNow + timeout;
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"Timed out waiting for {what}");
            Thread.Sleep(50);
        }
    }

    static string ReadShared(string path)
    {
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(s).ReadToEnd();
    }

    public void Dispose()
    {
        try { if (!game.HasExited) game.Kill(true); } catch (InvalidOperationException) { }
        try { if (!xvfb.HasExited) xvfb.Kill(); } catch (InvalidOperationException) { }
        game.Dispose();
        xvfb.Dispose();
    }
}
