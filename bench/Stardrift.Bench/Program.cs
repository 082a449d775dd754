using Stardrift.Bench;

// Prints one JSON line: median, 99th-percentile and longest frame time, frames per second, managed bytes per frame
// and garbage collections while measuring.
BenchOptions options;
try { options = BenchOptions.Parse(args); }
catch (ArgumentException e)
{
    Console.Error.WriteLine($"Stardrift.Bench: {e.Message}\n{BenchOptions.Usage}");
    return 2;
}

string json = options.Scenario switch
{
    "sprites" => SpriteRun.Run(options),
    _ => GameRun.Run(options),
};
Console.WriteLine(json);
return 0;
