using System.Diagnostics;
using System.Text;

namespace Stardrift.WindowTests;

/// <summary>An Xvfb server on a display number it picks itself: with <c>-displayfd</c> it takes the first free
/// number and writes it to the given descriptor (here its stdout, a pipe to us) once it accepts connections, so a
/// test never lands on a number another server holds, and never connects before the server is up.</summary>
public sealed class VirtualScreen : IDisposable
{
    /// <summary>The usual screen's size; a test may ask for another.</summary>
    public const int Width = 1280, Height = 720;
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    readonly Process xvfb;
    readonly StringBuilder errors = new();

    /// <summary>The value for DISPLAY, ":N".</summary>
    public string Display { get; }

    /// <summary>This screen's size in pixels.</summary>
    public (int Width, int Height) Size { get; }

    public VirtualScreen(int width = Width, int height = Height)
    {
        Size = (width, height);
        xvfb = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        xvfb.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.AppendLine(e.Data); };
        xvfb.BeginErrorReadLine();
        try
        {
            var line = xvfb.StandardOutput.ReadLineAsync();
            if (!line.Wait(StartTimeout) || !int.TryParse(line.Result, out int number))
                throw new InvalidOperationException($"Xvfb gave no display number within {StartTimeout.TotalSeconds} s\n{Errors}");
            Display = $":{number}";
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>What Xvfb wrote on stderr.</summary>
    public string Errors
    {
        get { lock (errors) return errors.ToString(); }
    }

    public void Dispose()
    {
        try
        {
            if (!xvfb.HasExited)
            {
                xvfb.Kill();
                xvfb.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        xvfb.Dispose();
    }
}
