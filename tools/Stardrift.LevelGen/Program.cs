using Stardrift.Certifier;
using Stardrift.LevelGen.Checks;
using Stardrift.LevelGen.Levels;
using Stardrift.LevelGen.Output;
using Stardrift.LevelGen.Pieces;
using Stardrift.LevelGen.Plan;

// Lays out every level from its description in Levels/ and flies it through the game with the level certifier:
// a layout that fails is laid out again with other jitter (a few times), and the gates are narrowed or widened
// step by step until the certified difficulty comes to the level's place on the curve. The chosen layouts are
// written to <assets>/Templates/Levels/<Planet>_<n>.json.
// Usage: Stardrift.LevelGen <assets-dir> [--check] [--only Name,Name] [--verbose]
if (args.Length == 0)
{
    Console.Error.WriteLine("usage: Stardrift.LevelGen <assets-dir> [--check] [--only Name,Name] [--verbose]");
    return 2;
}
var assets = Path.GetFullPath(args[0]);
bool write = !args.Contains("--check");
int onlyAt = Array.IndexOf(args, "--only");
var only = onlyAt >= 0 && onlyAt + 1 < args.Length ? args[onlyAt + 1].Split(',') : null;

var library = PieceLibrary.Read(assets);
using var certifier = new LevelCertifier(assets);
var tuner = new DifficultyTuner(library, certifier, args.Contains("--verbose") ? Console.Out : null);
int failures = 0;
bool first = true;
Console.WriteLine($"{ReportTable.Header} {"want",4} {"tension",7}");
foreach (var design in AllLevels.Designs)
{
    bool firstLevel = first;
    first = false;
    if (only is not null && !only.Contains(design.Name)) continue;
    var chosen = tuner.Tune(design, firstLevel);
    Console.WriteLine(chosen.Report is null ? $"{design.Name,-12} not flown"
        : $"{ReportTable.Row(chosen.Report)} {design.Difficulty,4} {chosen.Plan.Tension,7:+0.0;-0.0;0}");
    foreach (var problem in chosen.Problems) Console.WriteLine($"    {problem}");
    failures += chosen.Problems.Count;
    if (write && chosen.Problems.Count == 0)
        File.WriteAllText(Path.Combine(assets, "Templates", "Levels", design.Name + ".json"), LevelJsonWriter.Write(chosen.Plan, design.Source));
}
Console.WriteLine($"{certifier.LevelSeconds:0} level seconds flown in {certifier.WallSeconds:0.0} s");
return failures == 0 ? 0 : 1;
