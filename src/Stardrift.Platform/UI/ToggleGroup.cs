using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>Keeps at most one of its toggles on. Without <see cref="AllowSwitchOff"/> one stays on: the first
/// toggle is switched on at start when none is.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>The enabled toggles that name this group; readonly so that a copied group starts empty.</summary>
    readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff;

    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in toggles) if (t.IsOn && t.Group == this) return t;
            return null;
        }
    }

    public bool AnyTogglesOn => ActiveToggle is not null;

    /// <summary>Switches every toggle off, whether or not the group allows it.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (notify) toggles[i].IsOn = false;
            else toggles[i].SetIsOnWithoutNotify(false);
    }

    protected internal override void Start()
    {
        if (!AllowSwitchOff && !AnyTogglesOn && toggles.Count > 0) toggles[0].IsOn = true;
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            var t = toggles[i];
            if (t == keep || t.Group != this || !t.IsOn) continue;
            if (notify) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }
}
