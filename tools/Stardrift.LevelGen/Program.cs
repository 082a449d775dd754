using Stardrift.LevelGen.Checks;
using Stardrift.LevelGen.Levels;
using Stardrift.LevelGen.Output;
using Stardrift.LevelGen.Pieces;
using Stardrift.LevelGen.Plan;

// Lays out every level from its description in Levels/, checks that it is fair, and writes
// <assets>/Templates/Levels/<Planet>_<n>.json. With --paths, also writes one way through each level as
// "seconds,height" lines to <dir>/<Planet>_<n>.path.csv.
// Usage: Stardrift.LevelGen <assets-dir> [--check] [--paths <dir>]
if (args.Length == 0)
{
    Console.Error.WriteLine("usage: Stardrift.LevelGen <assets-dir> [--check] [--paths <dir>]");
    return 2;
}
var assets = Path.GetFullPath(args[0]);
bool write = !args.Contains("--check");
int pathsAt = Array.IndexOf(args, "--paths");
string? paths = pathsAt >= 0 && pathsAt + 1 < args.Length ? Directory.CreateDirectory(args[pathsAt + 1]).FullName : null;
var library = PieceLibrary.Read(assets);
int failures = 0;

foreach (var (plan, source) in AllLevels.Build(library))
{
    var flight = FlightCheck.Run(plan);
    var problems = LayoutCheck.Run(plan);
    if (!flight.Fair)
        problems.Add($"no way through at {flight.CheckedUntil:0.0} s, near level x {LevelPlan.ShipX - plan.Speed * flight.CheckedUntil:0.#}");
    float steering = FlightCheck.LeastSteering(plan);
    Console.WriteLine($"{plan.Name,-10} {plan.Duration,3:0} s  speed {-plan.Speed:0.00}  stars {flight.CollectableStars,3}/{flight.Stars,-3}  " +
        $"rocks {Count(plan, PieceKind.Rock),3}  holes {Count(plan, PieceKind.BlackHole)}  comets {Count(plan, PieceKind.Comet),2}  " +
        $"needs {steering:0%} of top climb  narrowest {flight.NarrowestBand:0.00} at {flight.NarrowestAt:0.0} s");
    foreach (var p in problems) Console.WriteLine($"    {p}");
    failures += problems.Count;
    if (paths is not null && flight.Fair)
        File.WriteAllLines(Path.Combine(paths, plan.Name + ".path.csv"),
            flight.Path.Select((y, i) => FormattableString.Invariant($"{i * flight.Step:0.####},{y:0.##}")));
    if (write) File.WriteAllText(Path.Combine(assets, "Templates", "Levels", plan.Name + ".json"), LevelJsonWriter.Write(plan, source));
}
return failures == 0 ? 0 : 1;

static int Count(LevelPlan plan, PieceKind kind) => plan.Pieces.Count(p => p.Kind == kind);
