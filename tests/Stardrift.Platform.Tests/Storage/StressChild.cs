using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Stardrift.Platform.Tests.Storage;

/// <summary>
/// The Stardrift.StoreStress program run as a child process: its stdout lines are collected as they come, so a
/// test can wait for one and then kill the child with SIGKILL.
/// </summary>
internal sealed class StressChild : IDisposable
{
    private const string DllName = "Stardrift.StoreStress.dll";

    private readonly Process process;
    private readonly Thread reader;
    private readonly BlockingCollection<string> lines = [];
    private readonly StringBuilder stderr = new();
    private string? lastLine;

    private StressChild(params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(FindDll());
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        process = Process.Start(start) ?? throw new InvalidOperationException("could not start the stress child");
        process.ErrorDataReceived += (_, e) => { lock (stderr) stderr.AppendLine(e.Data); };
        process.BeginErrorReadLine();
        reader = new Thread(ReadLines) { IsBackground = true };
        reader.Start();
    }

    /// <summary>The last line the child printed before now (or before it died, once killed).</summary>
    public string? LastLine => Volatile.Read(ref lastLine);

    public static StressChild Start(params string[] args) => new(args);

    public string NextLine()
    {
        if (lines.TryTake(out string? line, TimeSpan.FromSeconds(60)))
            return line;
        throw new TimeoutException($"the stress child printed nothing; its stderr: {Stderr()}");
    }

    /// <summary>SIGKILL on Unix: no handler, finalizer or flush runs in the child.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
        reader.Join();
    }

    public string Stderr()
    {
        lock (stderr)
            return stderr.ToString();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }

    private void ReadLines()
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            Volatile.Write(ref lastLine, line);
            lines.Add(line);
        }
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    // Next to the tests' own output, or in the stress project's bin folder of the same configuration.
    private static string FindDll()
    {
        string here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        string beside = Path.Combine(here, DllName);
        if (File.Exists(beside))
            return beside;
        var output = new DirectoryInfo(here); // tests/Stardrift.Tests/bin/<configuration>/<framework>
        string built = Path.GetFullPath(Path.Combine(
            here, "..", "..", "..", "..", "Stardrift.StoreStress", "bin", output.Parent!.Name, output.Name, DllName));
        return File.Exists(built)
            ? built
            : throw new FileNotFoundException($"build tests/Stardrift.StoreStress first; looked for {beside} and {built}");
    }
}
