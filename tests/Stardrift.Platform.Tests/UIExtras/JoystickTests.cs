/*
 * Checks an on-screen joystick driven by pointer, keys, gamepad or a direct call. Rig puts a track
 * with a handle at the screen centre, and the tests feed input through the host, run a frame and
 * compare the deflection with the place where the handle is drawn. Deflection runs from -1 to 1 on
 * each axis, measured against half the track's size, and pointer input takes priority during a
 * drag.
 */
using Microsoft.Xna.Framework;
using Keys = Microsoft.Xna.Framework.Input.Keys;
using Stardrift.Platform.Tests.UI;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Tests.UIExtras;

public class JoystickTests
{
    // Track 150x300 canvas units = 100x200 pixels around the screen centre: full deflection is 50 px across, 100 px up.
    static (UiFixture rig, Joystick stick) Rig(Action<Joystick>? setup = null)
    {
        Joystick stick = null!;
        var rig = UiFixture.Started(f =>
        {
            var track = f.CentredBox("Track", f.Root, new Vector2(150, 300));
            track.GameObject.AddComponent<Image>();
            var handle = f.CentredBox("Handle", track, new Vector2(60, 60));
            handle.GameObject.AddComponent<Image>();
            stick = track.GameObject.AddComponent<Joystick>();
            stick.Handle = handle;
            // Runs after the handle is attached and before the first frame, so the options hold
            // from the start.
            setup?.Invoke(stick);
        });
        return (rig, stick);
    }

    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(30f, false, 0.3f)]
    [InlineData(-45f, false, -0.45f)]
    [InlineData(150f, false, 1f)]     // past the track: clamped
    [InlineData(-250f, false, -1f)]
    [InlineData(30f, true, 0f)]
    [InlineData(-45f, true, 0f)]
    [InlineData(55f, true, 1f)]
    [InlineData(-70f, true, -1f)]
    [InlineData(150f, true, 1f)]
    public void Dragged_offset_gives_the_deflection_and_the_handle_is_drawn_at_it(float pixelsUp, bool snap, float expected)
    {
        var (rig, stick) = Rig(s => s.SnapVertical = snap);
        using var _ = rig;
        // Pressing at the centre begins the drag with no deflection, so the result comes from the
        // move alone.
        rig.PressAtPixel(UiFixture.ScreenCentre);
        rig.DragToPixel(UiFixture.ScreenCentre + new Vector2(0, pixelsUp));

        // With 100 px for full deflection, 30 px up gives 0.3 and 150 px is cut to 1. Snapping
        // turns 0.3 into 0 and 0.55 into 1.
        Assert.Equal(expected, stick.Vertical, 3);
        // The handle must follow the final value, not the pointer: with snapping on, a 55 px drag
        // draws it at 100 px.
        Assert.Equal(UiFixture.ScreenCentre + new Vector2(0, expected * 100f), stick.HandleScreenPosition, new Vector2Comparer(0.01f));
    }

    [Fact]
    public void Snapping_dead_zone_includes_one_half()
    {
        // Exactly one half still counts as centred, and the smallest step past it goes to full
        // deflection; both signs are checked because the limits mirror each other.
        Assert.Equal(0f, Joystick.Snap(0.5f));
        Assert.Equal(0f, Joystick.Snap(-0.5f));
        Assert.Equal(1f, Joystick.Snap(0.5001f));
        Assert.Equal(-1f, Joystick.Snap(-0.5001f));
    }

    [Theory]
    [InlineData(Keys.Up, 1f)]
    [InlineData(Keys.W, 1f)]
    [InlineData(Keys.Down, -1f)]
    [InlineData(Keys.S, -1f)]
    public void Held_key_pushes_the_handle_fully_and_release_recentres(Keys key, float expected)
    {
        var (rig, stick) = Rig();
        using var _ = rig;
        rig.Host.Press(key);
        rig.Host.Step();
        // Keys give the exact end value, so this is compared without a tolerance.
        Assert.Equal(expected, stick.Vertical);
        Assert.Equal(UiFixture.ScreenCentre.Y + expected * 100f, stick.HandleScreenPosition.Y, 2);

        rig.Host.Release(key);
        rig.Host.Step();
        Assert.Equal(0f, stick.Vertical);
        Assert.Equal(UiFixture.ScreenCentre, stick.HandleScreenPosition, new Vector2Comparer(0.01f));
    }

    [Fact]
    public void Gamepad_and_set_input_drive_it_like_keys()
    {
        var (rig, stick) = Rig();
        using var _ = rig;
        rig.Host.Input.PadDown = true;
        rig.Host.Step();
        Assert.Equal(-1f, stick.Vertical);
        // The pad button is let go in the same frame that the stick is nudged, so a zero here
        // shows both that the button no longer counts and that 0.1 is ignored.
        rig.Host.Input.PadDown = false;
        rig.Host.Input.LeftStick = new Vector2(0, 0.1f); // inside the stick's dead zone
        rig.Host.Step();
        Assert.Equal(0f, stick.Vertical);

        // Partial values pass through unchanged, and setting zero brings the stick back to rest.
        stick.SetKeyboardInput(0.75f);
        rig.Host.Step();
        Assert.Equal(0.75f, stick.Vertical);
        stick.SetKeyboardInput(0f);
        rig.Host.Step();
        Assert.Equal(0f, stick.Vertical);
    }

    [Theory]
    [InlineData(false, 0.8f)]
    [InlineData(true, 0f)]
    public void Pointer_drive_wins_over_held_keys_while_dragging(bool verticalOnly, float expectedHorizontal)
    {
        var (rig, stick) = Rig(s => s.VerticalOnly = verticalOnly);
        using var _ = rig;
        rig.Host.Press(Keys.Up);
        // The handle reaches 20 px from the centre and the track 100 px, so 70 px down misses the
        // first and hits the second. The Up key is held, yet the value must be -0.7.
        rig.PressAtPixel(UiFixture.ScreenCentre - new Vector2(0, 70)); // on the track below the handle: the handle jumps there
        Assert.True(stick.IsDragging);
        Assert.Equal(-0.7f, stick.Vertical, 3);

        rig.DragToPixel(UiFixture.ScreenCentre + new Vector2(40, 80));
        // The two axes have different reach: 80 of 100 px up and 40 of 50 px across both come to
        // 0.8. With VerticalOnly the sideways part is dropped, and the handle stays on the centre
        // line.
        Assert.Equal(0.8f, stick.Vertical, 3);
        Assert.Equal(expectedHorizontal, stick.Horizontal, 3);
        Assert.Equal(UiFixture.ScreenCentre + new Vector2(expectedHorizontal * 50f, 80f), stick.HandleScreenPosition, new Vector2Comparer(0.01f));

        rig.Release();
        Assert.False(stick.IsDragging);
        Assert.Equal(1f, stick.Vertical); // the key held all along takes over again
        rig.Host.Release(Keys.Up);
        rig.Host.Step();
        Assert.Equal(UiFixture.ScreenCentre, stick.HandleScreenPosition, new Vector2Comparer(0.01f));
    }
}

/// <summary>
/// Treats two points as equal when they lie no further apart than the tolerance, for handle
/// positions that carry rounding from the unit-to-pixel conversion.
/// </summary>
sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Equal items must share a hash, and nearness cannot be hashed reliably, so every point gets
    /// the same one.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
