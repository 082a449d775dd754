/*
 * Renders the catalogue in one run, songs first and in parallel, then effects one at a time,
 * collecting one report for each. The merged reports feed the README and the console table, and
 * their problem lists decide the exit code: 0 with no problems, 1 when a check failed, 2 for a
 * wrong argument count.
 */
using System.Globalization;
using Stardrift.SoundGen;

// Renders every music loop and sound effect into the assets folder given on the command line.
// --stems <folder> also writes every track of every song on its own, for auditioning a mix.
string? stems = null;
int stemsAt = Array.IndexOf(args, "--stems");
if (stemsAt >= 0 && stemsAt + 1 < args.Length)
{
    stems = Path.GetFullPath(args[stemsAt + 1]);
    Directory.CreateDirectory(stems);
    // Dropping both the option and its folder leaves the assets folder as the sole argument,
    // wherever the option stood.
    args = args.Where((_, i) => i != stemsAt && i != stemsAt + 1).ToArray();
}

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: dotnet run --project tools/Stardrift.SoundGen -- <repo>/assets [--stems <folder>]");
    return 2;
}

// Set before the parallel loop, because this default reaches the worker threads while the next
// line covers only the current one.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
string assets = Path.GetFullPath(args[0]);
Directory.CreateDirectory(Path.Combine(assets, "Audio"));

var songs = new AssetReport[Catalogue.Songs.Count];
// Each song fills its own slot, so reports keep catalogue order whichever finishes first.
Parallel.For(0, songs.Length, i => songs[i] = AssetWriter.WriteSong(assets, Catalogue.Songs[i](), stems));
var effects = Catalogue.SoundEffects.Select(e => AssetWriter.WriteEffect(assets, e)).ToList();
var reports = songs.Concat(effects).ToList();
AudioReadme.Write(assets, reports);

Console.WriteLine($"{"file",-34} {"length",10} {"rate",6} {"KiB",6} {"peak dB",8} {"rms dB",7} {"50ms dB",8}  details");
foreach (var r in reports)
{
    Console.WriteLine($"{r.Path + ".wav",-34} {r.Seconds,9:F3}s {r.SampleRate,6} {r.Bytes / 1024,6} {r.PeakDb,8:F1} {r.RmsDb,7:F1} {r.LoudestDb,8:F1}  {r.Timing} {r.Seam}");
    foreach (string problem in r.Problems)
    {
        Console.WriteLine($"    !! {problem}");
    }
}

long musicBytes = songs.Sum(s => s.Bytes);
Console.WriteLine($"music total {musicBytes / 1e6:F2} MB; README at {Path.Combine(assets, "Audio", "README.md")}");
int failures = reports.Count(r => r.Problems.Count > 0);
if (failures > 0)
{
    Console.Error.WriteLine($"FAILED: {failures} file(s) did not pass their checks");
    return 1;
}

return 0;
