using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Stardrift.AssetMutants;
using Stardrift.Core;
using Stardrift.Platform.Hosting;
using Stardrift.Testing;
using Stardrift.Tests.Startup;

// Without arguments: runs every mutant in worker processes (one per core, at most 12) and prints the figures.
// "--worker I N OUT": runs the mutants whose index is I modulo N and writes one JSON line per mutant to OUT.
// "--limit K": only the first K mutants (a quick look).
var assets = AssetsLocator.Find();
var mutants = Mutants.All(assets);
int limit = args.Length >= 2 && args[0] == "--limit" ? int.Parse(args[1], CultureInfo.InvariantCulture) : mutants.Count;

if (args.Length == 4 && args[0] == "--worker")
{
    int worker = int.Parse(args[1], CultureInfo.InvariantCulture), workers = int.Parse(args[2], CultureInfo.InvariantCulture);
    using var copy = new AssetsCopy(assets);
    using var output = new StreamWriter(args[3]);
    for (int i = worker; i < mutants.Count; i += workers)
    {
        var mutant = mutants[i];
        var original = copy.ReadBytes(mutant.File);
        if (mutant.Apply(original) is { } damaged) copy.Write(mutant.File, damaged);
        else copy.Delete(mutant.File);
        var timer = Stopwatch.StartNew();
        var result = StartupProbe.Run(copy.Root, walk: true);
        long milliseconds = timer.ElapsedMilliseconds;
        var impossible = result.Outcome == StartupOutcome.Splash ? ImpossibleNumbers.In(Logic.Defs) : [];
        output.WriteLine(JsonSerializer.Serialize(new Line(i, mutant.ToString(), result.Outcome.ToString(), result.Errors.Count,
            result.Errors.Count > 0 ? result.Errors[0] : "", impossible, result.Abort?.ToString() ?? result.Crashes.FirstOrDefault() ?? "", milliseconds)));
        copy.Restore();
    }
    return 0;
}

int count = Math.Min(Environment.ProcessorCount, 12);
var clock = Stopwatch.StartNew();
var files = Enumerable.Range(0, count).Select(i => Path.Combine(Path.GetTempPath(), $"stardrift-mutants-{Environment.ProcessId}-{i}.jsonl")).ToArray();
var processes = Enumerable.Range(0, count).Select(i =>
{
    var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
    foreach (var a in Environment.GetCommandLineArgs()[0].EndsWith(".dll") ? [Environment.GetCommandLineArgs()[0]] : Array.Empty<string>()) start.ArgumentList.Add(a);
    foreach (var a in new[] { "--worker", i.ToString(CultureInfo.InvariantCulture), count.ToString(CultureInfo.InvariantCulture), files[i] }) start.ArgumentList.Add(a);
    var p = Process.Start(start)!;
    p.OutputDataReceived += (_, _) => { };
    p.ErrorDataReceived += (_, _) => { };
    p.BeginOutputReadLine();
    p.BeginErrorReadLine();
    return p;
}).ToList();
foreach (var p in processes) p.WaitForExit();

var lines = files.Where(File.Exists).SelectMany(File.ReadLines).Select(l => JsonSerializer.Deserialize<Line>(l)!).Where(l => l.Index < limit).OrderBy(l => l.Index).ToList();
foreach (var f in files) File.Delete(f);
int Count(string outcome) => lines.Count(l => l.Outcome == outcome);
var impossibleTaken = lines.Where(l => l.Impossible.Count > 0).ToList();
var silentImpossible = impossibleTaken.Where(l => l.Errors == 0).ToList();
var crashedWorkers = processes.Count(p => p.ExitCode != 0);

Console.WriteLine($"mutants tried: {lines.Count} of {mutants.Count} ({mutants.Count(m => m.File == "Localization.txt")} of the translation table) in {clock.Elapsed.TotalSeconds:0} s");
Console.WriteLine($"splash screen: {Count("Splash")}, error screen: {Count("ErrorScreen")}, aborts: {Count("Abort")}, black windows: {Count("Black")}, workers that died: {crashedWorkers}");
Console.WriteLine($"accepted silently (no error logged): {lines.Count(l => l.Errors == 0)}; impossible numbers taken: {impossibleTaken.Count}, of them silently: {silentImpossible.Count}");
Console.WriteLine($"errors naming their file: {lines.Count(l => l.Errors > 0 && l.FirstError.Contains(l.Mutant.Split(' ')[0]))} of {lines.Count(l => l.Errors > 0)} mutants with errors");
var slowest = lines.MaxBy(l => l.Milliseconds)!;
Console.WriteLine($"start-up and walk per mutant: median {lines.Select(l => l.Milliseconds).Order().ElementAt(lines.Count / 2)} ms, slowest {slowest.Milliseconds} ms ({slowest.Mutant}); stalls over 10 s: {lines.Count(l => l.Milliseconds > 10_000)}");
foreach (var l in lines.Where(l => l.Errors > 0 && !l.FirstError.Contains(l.Mutant.Split(' ')[0])).Take(6))
    Console.WriteLine($"  first error names another file: {l.Mutant}: {l.FirstError.Split('\n')[0]}");
if (args.Contains("--verbose"))
    foreach (var l in lines.Where(l => l.Errors == 0 && !l.Mutant.StartsWith("Templates/", StringComparison.Ordinal)).Take(40))
        Console.WriteLine($"  accepted silently: {l.Mutant}");
foreach (var l in lines.Where(l => l.Outcome is "Abort" or "Black").Concat(impossibleTaken).Take(20))
    Console.WriteLine($"  {l.Outcome} {l.Mutant}: {string.Join(", ", l.Impossible)} {l.Crash.Split('\n')[0]} | {l.FirstError.Split('\n')[0]}");
if (crashedWorkers > 0 || lines.Count < Math.Min(limit, mutants.Count)) Console.WriteLine($"  {Math.Min(limit, mutants.Count) - lines.Count} mutants have no result (a worker died)");
return lines.Any(l => l.Outcome is "Abort" or "Black") || impossibleTaken.Count > 0 || crashedWorkers > 0 ? 1 : 0;

sealed record Line(int Index, string Mutant, string Outcome, int Errors, string FirstError, List<string> Impossible, string Crash, long Milliseconds);
