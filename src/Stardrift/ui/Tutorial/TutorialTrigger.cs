using Stardrift.Core;
using Stardrift.Platform.Resources;

namespace Stardrift.UI;

/// <summary>Fired when a tutorial step is shown: remembers on this device that it fired, for
/// <see cref="TriggerCondition"/>. Kinds that do more override <see cref="Trigger"/> and call the base.</summary>
public class TutorialTrigger : ConfigAsset
{
    public const string StoredKeyPrefix = "TutorialTrigger_";

    public string Id = "";

    public static bool HasFired(string id) => Logic.Engine.Settings.GetInt(StoredKeyPrefix + id, 0) == 1;

    public virtual void Trigger()
    {
        // Steps fire their triggers at every showing (and the HUD once more just before); a flag already stored
        // needs no second write and no second save to disk.
        if (HasFired(Id)) return;
        var store = Logic.Engine.Settings;
        store.SetInt(StoredKeyPrefix + Id, 1);
        store.Save();
    }
}
