/*
 * Checks that a slider turns pointer presses, drags, explicit steps and directional input into a
 * clamped value, and that it reports changes and releases separately. Build makes a started UI
 * with one slider and returns the lists its two events write to, so tests compare whole event
 * histories. The focus test builds its own slider in a FocusFixture and runs once for each value
 * of the pad flag.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Tests.UI;

public class SliderTests
{
    // A 0..100 track from canvas x 200 to 800 at y 500, with a fill and a handle.
    static (UiFixture world, Slider slider, RectTransform fill, RectTransform handle, List<float> values, List<string> releases) Build()
    {
        Slider slider = null!;
        RectTransform fill = null!, handle = null!;
        var values = new List<float>();
        var releases = new List<string>();
        var world = UiFixture.Started(w =>
        {
            slider = w.Panel("track", null, new Vector2(500, 500), new Vector2(600, 40)).GameObject.AddComponent<Slider>();
            fill = w.Box("fill", slider.Transform, Vector2.Zero, Vector2.Zero);
            fill.GameObject.AddComponent<Image>();
            handle = w.Box("handle", slider.Transform, Vector2.Zero, new Vector2(50, 50));
            handle.GameObject.AddComponent<Image>().RaycastTarget = true;
            slider.Fill = fill;
            slider.Handle = handle;
            slider.MaxValue = 100;
            slider.WholeNumbers = true;
            slider.StepSize = 10;
            // The handlers are attached after the range and step are set, so the lists start out
            // empty for the test.
            slider.OnValueChanged += values.Add;
            slider.OnReleased += () => releases.Add("released");
        });
        return (world, slider, fill, handle, values, releases);
    }

    [Fact]
    public void A_press_puts_the_value_under_the_pointer_and_a_drag_follows_it_from_the_first_pixel()
    {
        var (world, slider, fill, handle, values, releases) = Build();
        // Build hands the world over inside a tuple, so it is bound again here to have it disposed
        // at the end of the test.
        using var _ = world;

        world.Press(new Vector2(350, 500)); // a quarter of the way along
        // (350 - 200) / 600 of 100 is 25. The step size of 10 plays no part in pointer input, or
        // this would land on a multiple of 10.
        Assert.Equal(25, slider.Value);
        Assert.Equal(new Vector2(0.25f, 1f), fill.AnchorMax);
        Assert.Equal(350f, handle.WorldRect.Center.X, 1);

        // Two pixels: under the UI's drag threshold, still followed.
        world.DragToPixel(UiFixture.Screen(new Vector2(350, 500)) + new Vector2(2, 0));
        // Two pixels are 3 canvas units, so the raw value is 153 / 600 * 100 = 25.5, which whole
        // numbers round to 26.
        Assert.Equal(26, slider.Value);
        world.DragToPixel(UiFixture.Screen(new Vector2(2000, 500))); // past the end: clamped
        Assert.Equal(100, slider.Value);
        Assert.Empty(releases);

        world.Release();
        Assert.Equal([25f, 26f, 100f], values);
        Assert.Equal(["released"], releases);
    }

    [Fact]
    public void Step_moves_by_the_step_size_within_the_range_and_only_while_interactable()
    {
        var (world, slider, _, _, values, releases) = Build();
        using var _w = world;
        slider.SetValueWithoutNotify(95);
        Assert.Empty(values);

        // 95 + 10 is cut to 100, which still counts as a move; the next call has nowhere to go and
        // returns false.
        Assert.True(slider.Step(+1));
        Assert.False(slider.Step(+1)); // already at the top
        Assert.True(slider.Step(-3)); // a direction, not a count
        Assert.Equal([100f, 90f], values);
        // Three releases stand against two value changes, so a release does not depend on the
        // value having changed.
        Assert.Equal(3, releases.Count);

        slider.Interactable = false;
        Assert.False(slider.Step(-1));
        // This press is at the very start of the track and would set 0 if the slider took input.
        world.Press(new Vector2(200, 500));
        world.Release();
        Assert.Equal(90, slider.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_focused_slider_steps_with_left_and_right_and_lets_up_and_down_move_the_focus(bool pad)
    {
        Slider slider = null!;
        using var f = new FocusFixture(pad, f =>
        {
            f.Button("Above", new Vector2(500, 700));
            slider = f.Ui.Panel("Volume", null, new Vector2(500, 500), new Vector2(600, 40)).GameObject.AddComponent<Slider>();
            slider.MaxValue = 100;
            slider.WholeNumbers = true;
            slider.StepSize = 5;
            slider.SetValueWithoutNotify(50);
        });
        f.Ui.Ui.Focus(slider);
        f.Move(MoveDirection.Down); // the first press only shows the ring
        f.Move(MoveDirection.Right);
        f.Move(MoveDirection.Right);
        f.Move(MoveDirection.Left);
        // 50 + 5 + 5 - 5 = 55. Focus staying on the slider shows that left and right were used up
        // by it.
        Assert.Equal((55f, "Volume"), (slider.Value, f.Focused));
        f.Move(MoveDirection.Up);
        Assert.Equal("Above", f.Focused);
    }
}
