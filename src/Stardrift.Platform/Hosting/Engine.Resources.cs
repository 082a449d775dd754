using Stardrift.Platform.Resources;

namespace Stardrift.Platform.Hosting;

public sealed partial class Engine
{
    ResourceLoader? resources;

    /// <summary>Resources by path from <see cref="AssetsRoot"/>, made on first use.</summary>
    public ResourceLoader Resources => resources ??= new ResourceLoader(AssetsRoot) { Log = Log };
}
