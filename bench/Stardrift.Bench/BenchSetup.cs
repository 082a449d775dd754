using Stardrift.Platform.Hosting;

namespace Stardrift.Bench;

/// <summary>The engine facilities the benchmark scene uses.</summary>
internal static class BenchSetup
{
    public static void Install(Engine engine)
    {
    }
}
