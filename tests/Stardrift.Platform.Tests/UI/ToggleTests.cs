/*
 * Checks when a toggle reports a change and how a group keeps its members exclusive. Both tests
 * build toggles in a UiFixture, log the change events and compare the whole log, so an extra event
 * or a wrong order fails as well as a missing one.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void Value_changed_is_raised_only_on_a_change()
    {
        Toggle toggle = null!;
        Image check = null!;
        var changes = new List<bool>();
        using var world = new UiFixture(w =>
        {
            toggle = w.Panel("t", null, new Vector2(500, 500), new Vector2(100, 100)).GameObject.AddComponent<Toggle>();
            check = w.Panel("check", toggle.Transform, new Vector2(50, 50), new Vector2(60, 60));
            toggle.Graphic = check;
            toggle.OnValueChanged += changes.Add;
        });
        // The check image's Enabled flag follows the toggle's state, so it starts off.
        Assert.False(check.Enabled);

        // Three assignments without an event: one to the value already held, one that skips
        // notification, and one that repeats the state just set.
        toggle.IsOn = false;
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(check.Enabled);
        toggle.IsOn = true;
        Assert.Empty(changes);

        // The click turns the toggle from on to off, the first assignment turns it on again, and
        // the second changes nothing.
        world.Click(new Vector2(500, 500));
        toggle.IsOn = true;
        toggle.IsOn = true;
        Assert.Equal([false, true], changes);
        Assert.True(check.Enabled);
    }

    [Fact]
    public void Group_keeps_one_on_and_only_switches_off_when_allowed()
    {
        Toggle a = null!, b = null!;
        ToggleGroup group = null!;
        var log = new List<string>();
        using var world = new UiFixture(w =>
        {
            group = w.Root.GameObject.AddComponent<ToggleGroup>();
            a = w.Panel("a", null, new Vector2(300, 500), new Vector2(100, 100)).GameObject.AddComponent<Toggle>();
            b = w.Panel("b", null, new Vector2(600, 500), new Vector2(100, 100)).GameObject.AddComponent<Toggle>();
            a.Group = group;
            b.Group = group;
            a.OnValueChanged += on => log.Add($"a:{on}");
            b.OnValueChanged += on => log.Add($"b:{on}");
        });
        world.Host.Step(); // the group switches its first toggle on at start
        Assert.Equal(["a:True"], log);

        world.Click(new Vector2(600, 500));
        world.Click(new Vector2(600, 500)); // the one that is on stays on
        // The old toggle reports off before the new one reports on, and the second click adds
        // nothing.
        Assert.Equal(["a:True", "a:False", "b:True"], log);
        Assert.Same(b, group.ActiveToggle);

        group.AllowSwitchOff = true;
        world.Click(new Vector2(600, 500));
        Assert.False(group.AnyTogglesOn);
    }
}
