using System.Diagnostics;
using Stardrift.Platform.App;
using Stardrift.Platform.Storage;

namespace Stardrift.SignalStress;

internal sealed record RunResult(bool Hung, int ExitCode, string LastLine, string? SettingsProblem);

/// <summary>One start of the executable, signalled once after a delay.</summary>
internal static class SignalledRun
{
    public static RunResult Execute(StressOptions options, string display, string signal, int delayMs)
    {
        string folder = Directory.CreateTempSubdirectory("stardrift-signal-").FullName;
        try
        {
            // Through env, so the child does not inherit a signal this process ignores (a background job ignores SIGINT).
            var start = new ProcessStartInfo("env")
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
                Environment = { ["DISPLAY"] = display, [options.DataFolderVariable] = folder, ["ALSOFT_DRIVERS"] = "null" },
            };
            foreach (string a in (string[])["--default-signal=INT,TERM,HUP", "dotnet", options.Executable]) start.ArgumentList.Add(a);
            using var child = Process.Start(start) ?? throw new InvalidOperationException("the executable did not start");
            string last = "";
            child.OutputDataReceived += (_, e) => { if (e.Data is { Length: > 0 }) last = e.Data; };
            child.ErrorDataReceived += (_, e) => { if (e.Data is { Length: > 0 }) last = e.Data; };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();

            if (!child.WaitForExit(delayMs)) Process.Start("kill", $"-{signal} {child.Id}")!.WaitForExit();
            if (!child.WaitForExit(options.TimeoutSeconds * 1000))
            {
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
                return new RunResult(true, -1, last, null);
            }
            return new RunResult(false, child.ExitCode, last, ReadSettings(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static string? ReadSettings(string folder)
    {
        var log = new MemoryLog();
        using var store = new FileSettingsStore(Path.Combine(folder, "settings.json"), log, readOnly: true);
        return log.Errors.Count == 0 ? null : log.Errors[0];
    }
}
