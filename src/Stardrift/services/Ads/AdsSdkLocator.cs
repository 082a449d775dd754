using Stardrift.Platform.Ads;
using Stardrift.Platform.Hosting;

namespace Stardrift.Services;

/// <summary>Finds the advertising SDK installed in the engine at start-up.</summary>
public static class AdsSdkLocator
{
    public static IAdsSdk Sdk(Engine engine) =>
        engine.GetSystem<SimulatedAdsSdk>() ?? throw new InvalidOperationException(
            "No advertising SDK is installed: add engine.AddSystem(new SimulatedAdsSdk()) at start-up, before the main scene runs");
}
