using System.Diagnostics;
using System.Globalization;
using Stardrift.SignalStress;
using Stardrift.WindowTests;

// Usage: Stardrift.SignalStress <executable.dll> <data-folder variable> [--runs N] [--signals INT,TERM,HUP]
//                               [--from MS] [--to MS] [--timeout S] [--seed N]
// Each run starts the executable on a fresh data folder under one Xvfb, sends one of the signals at a random moment
// between --from and --to milliseconds after launch, and waits for it to end. A run still alive after --timeout
// seconds is a hang: it is reported, killed, and counted. The settings file each run left is read back.
// Prints one line per hang and a summary; exits 1 when any run hung or left an unreadable settings file.
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: Stardrift.SignalStress <executable.dll> <data-folder variable> [--runs N] [--signals INT,TERM,HUP] [--from MS] [--to MS] [--timeout S] [--seed N]");
    return 2;
}
var options = StressOptions.Parse(args);
Console.WriteLine($"seed {options.Seed}: {options.Runs} runs of {options.Executable}, {string.Join("/", options.Signals)} at {options.FromMs}-{options.ToMs} ms");

using var screen = new VirtualScreen();
var random = new Random(options.Seed);
var exitCodes = new SortedDictionary<int, int>();
int hangs = 0, unreadable = 0;
var clock = Stopwatch.StartNew();
for (int run = 1; run <= options.Runs; run++)
{
    string signal = options.Signals[random.Next(options.Signals.Length)];
    int delay = random.Next(options.FromMs, options.ToMs + 1);
    var result = SignalledRun.Execute(options, screen.Display, signal, delay);
    if (result.Hung)
    {
        hangs++;
        Console.WriteLine($"HANG run {run}: SIG{signal} at {delay} ms; last output: {result.LastLine}");
    }
    else
    {
        exitCodes[result.ExitCode] = exitCodes.GetValueOrDefault(result.ExitCode) + 1;
    }
    if (result.SettingsProblem is { } problem)
    {
        unreadable++;
        Console.WriteLine($"UNREADABLE run {run}: {problem}");
    }
}
string codes = string.Join(", ", exitCodes.Select(p => $"{p.Key}: {p.Value}"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"runs {options.Runs}, hangs {hangs}, unreadable settings {unreadable}, exit codes {{{codes}}}, {clock.Elapsed.TotalSeconds:F0} s"));
return hangs == 0 && unreadable == 0 ? 0 : 1;
