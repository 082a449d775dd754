using System.Globalization;
using Stardrift.Certifier;
using Stardrift.LevelLab;
using Stardrift.Platform.Objects;

// The level lab.
//   certify [Level ...] [--chart file.png]   fly the shipped levels (all, or those named) through the game and print
//                                            the table, the broken rules and the speed; draw the chart of the measures
//   preview Level --out file.png [--fly]     draw the level's layout with the game's sprites (and the autopilot's way)
//   path Level --out file.csv                write the autopilot's way through as "seconds,height" lines
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
string? Option(string name) => Array.IndexOf(args, name) is int at && at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
var command = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "certify";
var names = args.Skip(1).TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)).ToList();
if (command is not ("certify" or "preview" or "path") || (command != "certify" && (names.Count != 1 || Option("--out") is null)))
{
    Console.Error.WriteLine("usage: Stardrift.LevelLab [certify [Level ...] [--chart file.png] | preview Level --out file.png [--fly] | path Level --out file.csv]");
    return 2;
}

using var certifier = new LevelCertifier();
if (command == "certify")
{
    var certification = certifier.CertifyShipped(names.Count == 0 ? null : names);
    Console.Write(ReportTable.Format(certification.Reports));
    var problems = certification.Problems();
    foreach (var problem in problems) Console.WriteLine("  " + problem);
    Console.WriteLine($"{certifier.LevelSeconds:0} level seconds in {certifier.WallSeconds:0.0} s on one core: {certifier.LevelSeconds / certifier.WallSeconds:0}x real time");
    if (Option("--chart") is { } chart)
    {
        DifficultyChart.Write(certification, chart);
        Console.WriteLine($"chart written to {chart}");
    }
    return problems.Count == 0 ? 0 : 1;
}

var found = certifier.ShippedLevels().FirstOrDefault(l => l.Name == names[0]);
if (found.Name is null)
{
    Console.Error.WriteLine($"no shipped level is called {names[0]}");
    return 2;
}
var planet = certifier.Engine.Resources.Load<Stardrift.Core.GameSettings>("Configs/GameSettings").GetPlanetConfig(found.Level.Planet);
var template = planet!.Levels[found.Level.Level];
var flight = command == "path" || args.Contains("--fly") ? certifier.Certify(found.Level) : null;
if (command == "preview")
{
    LevelPreview.Write(certifier.Engine, template, flight, Option("--out")!);
    return 0;
}
File.WriteAllLines(Option("--out")!, flight!.Path.Where((_, i) => i % 2 == 0).Select(p => $"{p.Seconds:0.###},{p.Height:0.###}"));
Console.WriteLine($"{flight.Path.Count / 2} points written; the flight {(flight.Completed ? "reached the portal" : flight.Ending)} at {flight.EndedAt:0.0} s");
return 0;
