using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Rendering;

/// <summary>When its object is shown, gets the art of what can be shown next decoded on worker threads (see
/// <see cref="ImagePrefetch"/>), so that the next screen appears with its pictures and the frame that opens it
/// does not wait for them. Art further away stays undecoded until then, which keeps memory down.</summary>
public sealed class PrefetchArtOnEnable : Component
{
    public GameObject[] Targets = [];
    /// <summary>Parts of the targets left for later (the cabin's shop and gifts views, say).</summary>
    public GameObject[] Except = [];

    protected internal override void OnEnable()
    {
        foreach (var target in Targets)
            if (target.IsAlive()) ImagePrefetch.Under(target, Except);
    }
}
