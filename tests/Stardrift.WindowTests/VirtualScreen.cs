using System.Diagnostics;

namespace Stardrift.WindowTests;

/// <summary>An Xvfb screen on a display number the server picks itself (-displayfd), so a taken number can never hand
/// a test another program's server.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly Process xvfb;

    public VirtualScreen(string size = "1280x720")
    {
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", size + "x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        xvfb = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        var number = xvfb.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(number.Result))
            throw new InvalidOperationException("Xvfb did not say which display it took");
        Display = ":" + number.Result.Trim();
    }

    public string Display { get; }

    /// <summary>Polls <paramref name="condition"/> until it holds; fails with <paramref name="what"/> after the timeout.</summary>
    public static void WaitUntil(Func<bool> condition, TimeSpan timeout, Func<string> what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout) throw new TimeoutException($"Timed out waiting for {what()}");
            Thread.Sleep(20);
        }
    }

    public void Dispose()
    {
        if (!xvfb.HasExited) xvfb.Kill();
        xvfb.WaitForExit(5000);
        xvfb.Dispose();
    }
}
