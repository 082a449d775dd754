using Stardrift.Platform.Hosting;
using Stardrift.Platform.Resources;

namespace Stardrift.Platform.Tests.Resources;

/// <summary>The fixture assets folder copied next to the tests, with the test types registered for lookup by name.</summary>
internal static class AssetsFixture
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "Resources", "Fixtures");

    public static ResourceLoader Loader()
    {
        var loader = new ResourceLoader(Root);
        loader.Types.RegisterAssembly(typeof(AssetsFixture).Assembly);
        return loader;
    }

    public static HeadlessHost Host()
    {
        var host = new HeadlessHost(assetsRoot: Root);
        host.Engine.Resources.Types.RegisterAssembly(typeof(AssetsFixture).Assembly);
        return host;
    }
}
