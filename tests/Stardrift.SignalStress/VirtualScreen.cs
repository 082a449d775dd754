using System.Diagnostics;

namespace Stardrift.SignalStress;

/// <summary>An Xvfb server for the runs; it picks a free display number itself and tells it on a pipe.</summary>
internal sealed class VirtualScreen : IDisposable
{
    readonly Process xvfb;

    VirtualScreen(Process xvfb, string display)
    {
        this.xvfb = xvfb;
        Display = display;
    }

    public string Display { get; }

    public static VirtualScreen Start()
    {
        var xvfb = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        string number = xvfb.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb gave no display number");
        return new VirtualScreen(xvfb, ":" + number.Trim());
    }

    public void Dispose()
    {
        if (!xvfb.HasExited) xvfb.Kill();
        xvfb.Dispose();
    }
}
