using Stardrift.Certifier;

using var certifier = new LevelCertifier();
Console.WriteLine(ReportTable.Header);
foreach (var (name, level) in certifier.ShippedLevels())
{
    if (args.Length > 0 && !args.Contains(name)) continue;
    var r = certifier.Certify(level);
    Console.WriteLine(ReportTable.Row(r));
}
Console.WriteLine($"{certifier.LevelSeconds:0} level seconds in {certifier.WallSeconds:0.0} s: {certifier.LevelSeconds / certifier.WallSeconds:0}x");
