using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;

namespace Stardrift.Platform.Tests.Resources;

/// <summary>Start-up work on a worker: the loader's first use from another thread waits for it and finds what it
/// loaded, and what it could not load is met again, and reported, by that later load.</summary>
public class PreloadTests
{
    [Fact]
    public void A_load_after_a_preload_waits_for_it_and_gets_the_same_objects()
    {
        var loader = AssetsFixture.Loader();
        GameObject? early = null;
        loader.Preload(l => early = l.Load<GameObject>("Templates/Turret"));

        var late = loader.Load<GameObject>("Templates/Turret");

        Assert.Same(early, late);
    }

    [Fact]
    public void What_a_preload_could_not_load_fails_again_for_the_load_that_asks()
    {
        var loader = AssetsFixture.Loader();
        loader.Preload(l => l.Load<Sprite>("Sprites/nope"));

        var e = Assert.Throws<ResourceException>(() => loader.Load<Sprite>("Sprites/nope"));
        Assert.Contains("Sprites/nope", e.Message);
    }
}
