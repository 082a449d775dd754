using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Tweens;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>An item object in the cabin: shown exactly while its item is installed. The first time it is shown after
/// an install it grows into place (0.2 → 1.2 → 1.0 over 2 seconds, on real time so a paused game still plays it);
/// with reduced motion it is simply there.</summary>
public sealed class CollectionItemView : Component
{
    /// <summary>Stored per item: 1 once the appearance has played since the item was last installed from the shop.</summary>
    public const string AnimationPlayedKeyPrefix = "CabinItemAnimationPlayed_";

    public string Id = "";

    Tween? scaleTween;

    public void Init()
    {
        if (Logic.GetItemState(Id) != CollectionItemState.Installed)
        {
            GameObject.SetActive(false);
            // An object hidden while its parent is hidden gets no OnDisable, so its animation is stopped here.
            StopAppearance();
            return;
        }
        GameObject.SetActive(true);

        var store = Logic.Engine.Settings;
        string key = AnimationPlayedKeyPrefix + Id;
        if (store.GetInt(key, 0) != 0) return;
        store.SetInt(key, 1);

        scaleTween?.Kill();
        if (PlayerSettings.ReducedMotion)
        {
            GrownIn();
            return;
        }
        Transform.LocalScale = new Vector3(0.2f);
        scaleTween = Tween.Sequence(this)
            .Append(Transform.ScaleTo(1.2f, 1f))
            .Append(Transform.ScaleTo(1f, 1f))
            .OnComplete(GrownIn)
            .SetUnscaled();
    }

    void GrownIn()
    {
        Transform.LocalScale = Vector3.One;
        // A development-mode milestone, written once per appearance: what a real-window test waits for.
        if (Engine.App.IsDevelopment) Engine.Log.Info("Item grown in: " + Id);
    }

    protected override void OnDisable() => StopAppearance();

    void StopAppearance()
    {
        scaleTween?.Kill();
        scaleTween = null;
        Transform.LocalScale = Vector3.One;
    }
}
