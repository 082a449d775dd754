using System.Diagnostics;

namespace Stardrift.WindowTests;

/// <summary>The screen side: input through xdotool (there is no window manager, so xdotool sets the focus itself),
/// screenshots, and the waits on what the screen shows.</summary>
public sealed partial class GameWindowFixture
{
    static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(20);

    /// <summary>Gives the game window the focus. The window can be found a moment before it can take the focus
    /// (X answers BadMatch then), so this tries until it can.</summary>
    public void Focus() => WaitUntil("the game window to take the focus", () =>
    {
        try
        {
            Xdotool($"search --sync --name \"{app.WindowTitle}\" windowfocus --sync");
            return true;
        }
        catch (InvalidOperationException) { return false; }
    });

    public void Click(int x, int y) => Xdotool($"mousemove {x} {y} click 1");

    public void Xdotool(string arguments) => Run("xdotool", arguments);

    public Screenshot Screenshot()
    {
        var rgb = Run("import", "-window root -depth 8 rgb:-");
        var (width, height) = screen.Size;
        int expected = width * height * 3;
        if (rgb.Length != expected) throw new InvalidOperationException($"import gave {rgb.Length} bytes, not {expected}");
        return new Screenshot(rgb, width, height, DataFolder);
    }

    /// <summary>Takes screenshots until one shows what is awaited, and returns it.</summary>
    public Screenshot WaitForScreen(string what, Func<Screenshot, bool> shows, TimeSpan? timeout = null)
    {
        Screenshot? last = null;
        WaitUntil(what, () => shows(last = Screenshot()), timeout, () => $"last screenshot: {last?.Path}");
        return last!;
    }

    /// <summary>Takes screenshots until two in a row differ in the box by no more than <paramref name="pixels"/>
    /// pixels (by more than <paramref name="tolerance"/> in colour, see <see cref="Screenshot.Differing"/>), and
    /// returns the second: the screen has caught up and nothing in the box moves.</summary>
    public Screenshot WaitForStill(ScreenBox box, int pixels = 0, int tolerance = 0, TimeSpan? timeout = null)
    {
        var current = Screenshot();
        var previous = current;
        int moving = -1;
        WaitUntil($"the screen in {box} to stand still", () =>
        {
            (previous, current) = (current, Screenshot());
            moving = current.Differing(previous, box, tolerance);
            return moving <= pixels;
        }, timeout, () => $"{moving} pixels still moving between {previous.Path} and {current.Path}");
        return current;
    }

    /// <summary>Runs a tool on this screen and returns what it wrote on stdout.</summary>
    byte[] Run(string file, string arguments)
    {
        using var p = Process.Start(new ProcessStartInfo(file, arguments)
        {
            UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = screen.Display },
        })!;
        var error = p.StandardError.ReadToEndAsync();
        using var stdout = new MemoryStream();
        var copied = p.StandardOutput.BaseStream.CopyToAsync(stdout);
        if (!p.WaitForExit(ToolTimeout))
        {
            p.Kill();
            throw new TimeoutException($"{file} {arguments} did not finish in {ToolTimeout.TotalSeconds} s");
        }
        copied.Wait();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{file} {arguments} failed: {error.Result}");
        return stdout.ToArray();
    }
}
