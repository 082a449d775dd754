using R3;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Reactive;

namespace Stardrift.Platform.Tests.EngineCore;

public class ReactiveTests
{
    [Fact]
    public void A_subscription_added_to_a_component_ends_when_the_component_is_destroyed()
    {
        using var host = new HeadlessHost();
        Probe owner = null!;
        host.LoadScene("s", scene => owner = scene.CreateObject("o").AddComponent<Probe>());
        var value = new ReactiveProperty<int>(1);
        var seen = new List<int>();
        value.Subscribe(seen.Add).AddTo(owner);
        value.Value = 2;
        value.Value = 2; // the same value is not published again

        owner.GameObject.Destroy();
        host.Step();
        value.Value = 3;
        Assert.Equal([1, 2], seen);

        // Adding to a component that is already gone ends the subscription at once.
        value.Subscribe(seen.Add).AddTo(owner);
        value.Value = 4;
        Assert.Equal([1, 2, 3], seen);
    }
}
