using System.Diagnostics;
using System.Text;

namespace Stardrift.WindowTests;

/// <summary>One executable started by <see cref="LaunchFixture"/>. It is started through env and sh so that it
/// gets the default disposition of every signal (a test host running in the background ignores SIGINT, and a child
/// would inherit that) and writes no core file on SIGQUIT.</summary>
public sealed class LaunchedProcess : IDisposable
{
    readonly Process process;
    readonly StringBuilder output = new();

    LaunchedProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>What it printed on stdout and stderr so far, one line each.</summary>
    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    public bool HasExited => process.HasExited;

    internal static LaunchedProcess Start(WindowApp app, IDictionary<string, string?> environment, string[] args)
    {
        var start = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in (string[])["-c", "ulimit -c 0; exec env --default-signal=INT,TERM,HUP,QUIT \"$@\"", "sh", "dotnet", app.Executable, .. args])
            start.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return new LaunchedProcess(Process.Start(start) ?? throw new InvalidOperationException($"{app.Executable} did not start"));
    }

    public void WaitForOutput(string fragment, TimeSpan? timeout = null) =>
        Wait.Until(() => Output.Contains(fragment, StringComparison.Ordinal), timeout ?? TimeSpan.FromSeconds(30), $"'{fragment}'", () => Output);

    /// <summary>Sends SIGINT, SIGTERM, SIGHUP or SIGQUIT, as a terminal, a desktop session or a logout does.</summary>
    public void Signal(string name) => Process.Start("kill", $"-{name} {process.Id}")!.WaitForExit();

    /// <summary>The exit code (128 + the signal's number when a signal ended it); fails when it does not end in time.</summary>
    public int WaitForExit(TimeSpan? timeout = null)
    {
        if (!process.WaitForExit((int)(timeout ?? TimeSpan.FromSeconds(20)).TotalMilliseconds))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the process did not end; its output:\n{Output}");
        }
        process.WaitForExit(); // the last lines of output
        return process.ExitCode;
    }

    void Append(string? line)
    {
        if (line is null) return;
        lock (output) output.AppendLine(line);
    }

    public void Dispose()
    {
        try { if (!process.HasExited) process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        process.Dispose();
    }
}
