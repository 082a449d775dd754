namespace Stardrift.Bench;

internal static class GameRun
{
    public static string Run(BenchOptions o) => throw new NotImplementedException(o.Scenario);
}
