namespace Stardrift.Bench;

/// <summary>--mode headless|window, --frames N, --warmup N.</summary>
internal sealed record BenchOptions(string Mode, int Frames, int Warmup)
{
    public static BenchOptions Parse(string[] args)
    {
        string mode = "headless";
        int frames = 1200, warmup = 600;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--mode": mode = args[i + 1]; break;
                case "--frames": frames = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
                case "--warmup": warmup = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
                default: throw new ArgumentException($"Unknown option {args[i]}");
            }
        }
        if (mode is not ("headless" or "window")) throw new ArgumentException("--mode is headless or window");
        return new BenchOptions(mode, frames, warmup);
    }
}
