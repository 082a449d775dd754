using System.Diagnostics;

namespace Stardrift.WindowTests;

/// <summary>Waiting on a condition instead of a fixed time: polls it every few milliseconds until it holds, and fails
/// after a timeout saying what was awaited and what was seen.</summary>
public static class Wait
{
    static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(20);

    /// <param name="what">What is awaited, as the failure's message names it ("log line 'Scene loaded: main'").</param>
    /// <param name="details">What was seen instead (a log tail, a screenshot's path); only built on failure.</param>
    public static void Until(Func<bool> condition, TimeSpan timeout, string what, Func<string>? details = null)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > timeout)
                throw new TimeoutException($"Timed out after {timeout.TotalSeconds:0.#} s waiting for {what}"
                    + (details is null ? "" : "\n" + details()));
            Thread.Sleep(Poll);
        }
    }
}
