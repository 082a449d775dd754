using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.UI;

/// <summary>When the pointer comes onto its control, gets the art of where the control leads decoded on worker threads
/// (see <see cref="ImagePrefetch"/>): a player's hand reaches a button a moment before it clicks, which is about
/// what a screen's pictures take to decode, and nothing is held in memory for screens nobody is heading to.</summary>
public sealed class PrefetchArtOnHover : Component, IPointerEnterHandler
{
    public GameObject[] Targets = [];
    /// <summary>Parts of the targets left for later.</summary>
    public GameObject[] Except = [];
    bool done;

    public void OnPointerEnter(PointerEventData e)
    {
        if (done) return;
        done = true;
        foreach (var target in Targets)
            if (target.IsAlive()) ImagePrefetch.Under(target, Except);
    }
}
