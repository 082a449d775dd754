using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Stardrift.WindowTests;

/// <summary>Starts executables the way a desktop session does, for the launch tests: on a virtual screen of its own
/// or with a display that is missing or unreachable; each on its own data folder, with stdout and stderr collected
/// and signals as a session sends them. Native message boxes are the top-level windows without a class.</summary>
public sealed partial class LaunchFixture : IDisposable
{
    readonly VirtualScreen? screen;
    readonly List<LaunchedProcess> started = [];

    LaunchFixture(VirtualScreen? screen, string? display)
    {
        this.screen = screen;
        Display = display;
    }

    /// <summary>The DISPLAY the processes get; null for none.</summary>
    public string? Display { get; }

    public static LaunchFixture WithScreen()
    {
        var screen = new VirtualScreen();
        return new LaunchFixture(screen, screen.Display);
    }

    /// <summary>No virtual screen: DISPLAY is <paramref name="display"/> (null: unset, as on a text console).</summary>
    public static LaunchFixture WithDisplay(string? display) => new(null, display);

    public LaunchedProcess Start(WindowApp app, string dataFolder, params string[] args)
    {
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = Display, ["WAYLAND_DISPLAY"] = null, [app.DataFolderVariable] = dataFolder, ["ALSOFT_DRIVERS"] = "null",
        };
        var process = LaunchedProcess.Start(app, environment, args);
        started.Add(process);
        return process;
    }

    /// <summary>The ids of the native message boxes shown now whose title is <paramref name="title"/>.</summary>
    public IReadOnlyList<string> MessageBoxes(string title) =>
        [.. TopWindows().Where(w => w.Name == title && w.Class == "").Select(w => w.Id)];

    public string WaitForMessageBox(string title, TimeSpan? timeout = null)
    {
        Wait.Until(() => MessageBoxes(title).Count > 0, timeout ?? TimeSpan.FromSeconds(20), $"a message box titled '{title}'");
        return MessageBoxes(title)[0];
    }

    /// <summary>Presses Return in a message box: its OK button.</summary>
    public void Dismiss(string window) => Run("xdotool", $"windowfocus --sync {window} key Return");

    public Screenshot Screenshot() =>
        new(Run("import", "-window root -depth 8 rgb:-"), VirtualScreen.Width, VirtualScreen.Height, Path.GetTempPath());

    IEnumerable<(string Id, string Name, string Class)> TopWindows()
    {
        foreach (Match m in TopWindowLine().Matches(Encoding.UTF8.GetString(Run("xwininfo", "-root -children"))))
            yield return (m.Groups["id"].Value, m.Groups["name"].Value, m.Groups["class"].Value);
    }

    // e.g. `     0x600002 "Stardrift": ()  520x100+380+206  +380+206` or `0x200008 "Stardrift": ("dotnet" "dotnet")  1280x720+0+0`
    [GeneratedRegex("""^\s+(?<id>0x[0-9a-f]+) "(?<name>[^"]*)": \((?<class>[^)]*)\)""", RegexOptions.Multiline)]
    private static partial Regex TopWindowLine();

    byte[] Run(string file, string arguments)
    {
        using var p = Process.Start(new ProcessStartInfo(file, arguments)
        {
            UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Display },
        })!;
        var output = new MemoryStream();
        p.StandardOutput.BaseStream.CopyTo(output);
        if (!p.WaitForExit(20000)) { p.Kill(); throw new TimeoutException($"{file} {arguments}"); }
        if (p.ExitCode != 0) throw new InvalidOperationException($"{file} {arguments} failed: {p.StandardError.ReadToEnd()}");
        return output.ToArray();
    }

    public void Dispose()
    {
        foreach (var process in started) process.Dispose();
        screen?.Dispose();
        WindowTests.Screenshot.FinishWriting();
    }
}
