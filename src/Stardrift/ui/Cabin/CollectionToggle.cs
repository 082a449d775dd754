using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.UI;

/// <summary>A shop tab: the toggle on this object, and the collection it lists.</summary>
public sealed class CollectionToggle : Component
{
    public CollectionType Type;

    Toggle? toggle;

    /// <summary>The toggle on this object, looked up on first use.</summary>
    public Toggle Toggle => toggle ??= GetComponent<Toggle>()
        ?? throw new InvalidOperationException($"The collection tab '{GameObject.Name}' has no toggle");
}
