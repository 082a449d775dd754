/*
 * Turns the command-line arguments into one record that the rest of the benchmark reads. Parse
 * starts from defaults, replaces one property per option, and only then checks the values that
 * depend on each other or on a fixed list. Bad input surfaces as an ArgumentException, which
 * Program answers with the message, the usage text and exit code 2.
 */
using System.Globalization;

namespace Stardrift.Bench;

/// <summary>The benchmark's command line: what to run, where, and how long to measure.</summary>
internal sealed record BenchOptions(string Mode, string Scenario, int Frames, int Warmup, int Sprites, int Bodies, bool Uncapped, int Levels, int Rounds, bool AllocTypes = false)
{
    public const string Usage = "usage: Stardrift.Bench [--mode headless|window] [--scenario sprites|level|screens] [--frames N] [--warmup N]\n"
        + "                       [--sprites N] [--bodies N] [--uncapped] [--levels N] [--rounds N] [--alloc-types]";

    public static BenchOptions Parse(string[] args)
    {
        // A warm-up of -1 means not given: Count refuses negatives, so no argument can produce it.
        // Levels of 0 means no limit.
        var o = new BenchOptions("headless", "sprites", 1200, -1, 1000, 300, false, 0, 3);
        for (int i = 0; i < args.Length; i++)
        {
            string key = args[i];
            if (key == "--uncapped") { o = o with { Uncapped = true }; continue; }
            if (key == "--alloc-types") { o = o with { AllocTypes = true }; continue; }
            if (i + 1 >= args.Length) throw new ArgumentException($"{key} needs a value");
            // Steps past the value so that the loop does not read it as a key; a repeated option
            // overwrites the earlier one.
            string value = args[++i];
            o = key switch
            {
                "--mode" => o with { Mode = value },
                "--scenario" => o with { Scenario = value },
                "--frames" => o with { Frames = Count(key, value, 1) },
                "--warmup" => o with { Warmup = Count(key, value, 0) },
                "--sprites" => o with { Sprites = Count(key, value, 0) },
                "--bodies" => o with { Bodies = Count(key, value, 0) },
                "--levels" => o with { Levels = Count(key, value, 0) },
                "--rounds" => o with { Rounds = Count(key, value, 1) },
                _ => throw new ArgumentException($"unknown option {key}"),
            };
        }
        if (o.Mode is not ("headless" or "window")) throw new ArgumentException("--mode is headless or window");
        if (o.Scenario is not ("sprites" or "level" or "screens")) throw new ArgumentException("--scenario is sprites, level or screens");
        // The sprite scenario settles for ten seconds; a game scenario leaves out only its start-up frame.
        if (o.Warmup < 0) o = o with { Warmup = o.Scenario == "sprites" ? 600 : 1 };
        // Compares the final values, so --sprites 100 alone is refused, as bodies keeps its
        // default of 300.
        if (o.Bodies > o.Sprites) throw new ArgumentException("--bodies cannot exceed --sprites (every body is a sprite)");
        return o;
    }

    /// <summary>
    /// Text that is no int, overflow included, ends in the same exception as a number below min.
    /// </summary>
    static int Count(string key, string value, int min) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min
            ? n
            : throw new ArgumentException($"{key} wants a whole number of at least {min}, got '{value}'");
}
