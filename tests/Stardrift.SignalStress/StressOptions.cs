using System.Globalization;

namespace Stardrift.SignalStress;

internal sealed record StressOptions(string Executable, string DataFolderVariable, int Runs, string[] Signals, int FromMs, int ToMs, int TimeoutSeconds, int Seed)
{
    public static StressOptions Parse(string[] args)
    {
        var o = new StressOptions(Path.GetFullPath(args[0]), args[1], 100, ["INT"], 100, 1600, 15, Environment.TickCount);
        for (int i = 2; i + 1 < args.Length; i += 2)
        {
            string value = args[i + 1];
            o = args[i] switch
            {
                "--runs" => o with { Runs = Number(value) },
                "--signals" => o with { Signals = value.Split(',') },
                "--from" => o with { FromMs = Number(value) },
                "--to" => o with { ToMs = Number(value) },
                "--timeout" => o with { TimeoutSeconds = Number(value) },
                "--seed" => o with { Seed = Number(value) },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        return o;
    }

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
