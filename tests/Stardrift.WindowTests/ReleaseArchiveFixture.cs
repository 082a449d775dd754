/*
 * Builds the release archive with the repository's own script in a fresh temporary folder, unpacks
 * it with tar and offers the resulting paths to tests. The constructor does all of this through
 * Run and throws when a step fails, so a fixture that exists has its archive and folder ready.
 * Everything it makes lies under one root, which Dispose deletes, so paths taken from it are good
 * only while the fixture lives.
 */
using System.Diagnostics;

namespace Stardrift.WindowTests;

/// <summary>The release archive, built once by tools/release.sh (without ahead-of-time code, which only makes it
/// faster to start) and unpacked under a folder whose path has spaces, as a player's download folder may.</summary>
public sealed class ReleaseArchiveFixture : IDisposable
{
    public const string AppId = "io.github.stardriftgame.Stardrift";

    readonly string root = Directory.CreateTempSubdirectory("stardrift-release-").FullName;

    public ReleaseArchiveFixture()
    {
        var output = Path.Combine(root, "dist");
        var (code, text) = Run(Path.Combine(Repository, "tools", "release.sh"), [output], TimeSpan.FromMinutes(5),
            new Dictionary<string, string> { ["RELEASE_READY_TO_RUN"] = "false" });
        if (code != 0) throw new InvalidOperationException($"tools/release.sh failed ({code}):\n{text}");
        // Single throws unless exactly one archive matches, so a build that wrote none or several
        // stops here.
        Archive = Directory.GetFiles(output, "stardrift-*-linux-x64.tar.gz").Single();
        var unpacked = Path.Combine(root, "Downloads with spaces");
        Directory.CreateDirectory(unpacked);
        (code, text) = Run("tar", ["-xzf", Archive, "-C", unpacked], TimeSpan.FromMinutes(1));
        if (code != 0) throw new InvalidOperationException($"tar failed: {text}");
        Folder = Directory.GetDirectories(unpacked).Single();
    }

    public string Archive { get; }

    /// <summary>The unpacked archive's top folder.</summary>
    public string Folder { get; }

    /// <summary>
    /// Cut out of the folder's name by the lengths of its two fixed ends: stardrift-1.2.0-linux-x64
    /// gives 1.2.0.
    /// </summary>
    public string Version => Path.GetFileName(Folder)["stardrift-".Length..^"-linux-x64".Length];

    public static string Repository
    {
        get
        {
            // Climbs from the test binaries' folder to the nearest parent holding the solution
            // file, so the depth of the build output does not matter.
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Stardrift.slnx"))) return d.FullName;
            throw new DirectoryNotFoundException("the repository holding Stardrift.slnx");
        }
    }

    /// <summary>Runs a program to its end; its exit code and everything it printed.</summary>
    public static (int code, string output) Run(string file, IEnumerable<string> arguments, TimeSpan timeout,
        IDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        if (environment is not null) foreach (var (k, v) in environment) start.Environment[k] = v;
        using var p = Process.Start(start)!;
        // Both pipes are drained while the program runs; if one were left until after the exit, a
        // program that filled it would block and run into the timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} did not finish in {timeout}");
        }
        // The text is all of stdout followed by all of stderr, not the order in which the lines
        // were printed.
        return (p.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
