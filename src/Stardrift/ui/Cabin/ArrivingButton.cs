using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Tweens;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>Shows or hides one of the cabin's gift buttons. A button the cabin had decided to leave out that now
/// becomes available grows in (0.2 → 1.15 → 1 over 0.6 seconds of real time, so a tip that paused the game does not
/// hold it back), whether that happens while the cabin is shown or while it was away; the first decision just sets it.
/// With reduced motion it just appears.</summary>
internal sealed class ArrivingButton
{
    public const float GrowInSeconds = 0.6f;

    bool? shown;
    Tween? growIn;

    public void Show(Component owner, GameObject? button, bool visible)
    {
        if (button is null) return;
        bool arrives = visible && shown == false;
        shown = visible;
        button.SetActive(visible);
        if (!visible) Stop(button);
        else if (arrives && !PlayerSettings.ReducedMotion) GrowIn(owner, button.Transform);
    }

    /// <summary>Ends a grow-in where it is and leaves the button at its full size.</summary>
    public void Stop(GameObject? button)
    {
        growIn?.Kill();
        growIn = null;
        if (button is not null) button.Transform.LocalScale = Vector3.One;
    }

    void GrowIn(Component owner, Transform button)
    {
        growIn?.Kill();
        button.LocalScale = new Vector3(0.2f);
        growIn = Tween.Sequence(owner)
            .Append(button.ScaleTo(1.15f, GrowInSeconds * 0.6f))
            .Append(button.ScaleTo(1f, GrowInSeconds * 0.4f))
            .OnComplete(() => button.LocalScale = Vector3.One)
            .SetUnscaled();
    }
}
