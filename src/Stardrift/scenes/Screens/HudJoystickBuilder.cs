using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The steering control: a vertical track along the window's left edge spanning the play field's height
/// (the safe area's, on every window shape). The ship steers towards the handle's height, so a press anywhere on the
/// strip sends the ship to that height and the handle can reach the top and bottom of the play field, never past them.</summary>
public static class HudJoystickBuilder
{
    /// <summary>Width of the strip that takes the pointer, wider than the track it shows.</summary>
    public const float TouchWidth = 220f;
    /// <summary>How far the handle's centre stays from the top and bottom of the play field.</summary>
    public const float EndMargin = 64f;
    const float TrackWidth = 120f;
    const float HandleSize = 120f;

    public static Joystick Build(UiFactory ui, RectTransform parent)
    {
        var strip = ui.Element("Joystick", parent, Layout.Left, new Vector2(TouchWidth / 2, 0),
            new Vector2(TouchWidth, Canvas.ReferenceHeight - 2 * EndMargin));
        ui.Image(strip, null, Color.Transparent, raycastTarget: true);

        // The track reaches past the handle's range by half a handle, so the knob never leaves it.
        var track = ui.Element("Track", strip, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        track.SetPlacement(new Vector2(0, 0), new Vector2(0, 1), new Vector2(90, 0), new Vector2(TrackWidth, HandleSize - 8));
        ui.Image(track, UiArt.JoystickTrack, new Color(255, 255, 255, 200));

        var handle = ui.Element("Handle", strip, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        handle.PlaceAt(Layout.Left, new Vector2(90, 0), new Vector2(HandleSize, HandleSize));
        ui.Image(handle, UiArt.JoystickHandle);

        var joystick = strip.GameObject.AddComponent<Joystick>();
        joystick.Handle = handle;
        joystick.VerticalOnly = true;
        // No snapping: the handle's height is the target, and a snapped middle band would not steer at all.
        joystick.SnapVertical = false;
        // The handle shows what the steering actions hold, so a rebound key moves it and an unbound one does not.
        joystick.VerticalActions = GameActions.Steering;
        return joystick;
    }
}
