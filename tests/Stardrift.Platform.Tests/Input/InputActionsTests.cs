/*
 * Checks named input actions: declaring them with default bindings, rebinding, reading held,
 * pressed and released states, and consuming a press. Tests press controls on the headless host,
 * and the actions show the change after the next Step. A press belongs to the control rather than
 * the action, so one consumed through one action is gone for the others that share it. Sticks add
 * partial strengths, which an axis turns into one signed number.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Input;
using Stardrift.Testing;
using static Stardrift.Platform.Input.InputBinding;

namespace Stardrift.Platform.Tests.Input;

public class InputActionsTests
{
    const string Jump = "Jump";

    public static TheoryData<string> Controls => ["Key I", "Mouse right", "Pad X", "Stick left"];

    /// <summary>
    /// A name without a case of its own falls through to the left stick, so a new entry in Controls
    /// needs a case here too.
    /// </summary>
    static InputBinding Control(string name) => name switch
    {
        "Key I" => Key(Keys.I),
        "Mouse right" => Mouse(1),
        "Pad X" => Pad(PadButton.X),
        _ => Stick(StickDirection.Left),
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_rebound_control_drives_the_action_the_old_one_no_longer_does_and_defaults_come_back(string control)
    {
        using var host = new HeadlessHost();
        var actions = host.Engine.Input.Actions;
        var rebound = Control(control);
        actions.Declare(Jump, Key(Keys.Space));
        // Rebinding replaces the declared bindings but keeps them as the defaults that
        // RestoreDefaults brings back later.
        actions.Rebind(Jump, rebound);

        host.Press(Keys.Space);
        host.Step();
        Assert.False(actions.IsHeld(Jump) || actions.WasPressed(Jump));
        host.Release(Keys.Space);

        host.Press(rebound);
        host.Step();
        Assert.True(actions.WasPressed(Jump) && actions.IsHeld(Jump));
        // The host pushes the control all the way, so the stick reports full strength just like a
        // key or button.
        Assert.Equal(1f, actions.Strength(Jump));
        host.Step();
        Assert.True(actions.IsHeld(Jump));
        Assert.False(actions.WasPressed(Jump)); // held is not pressed again
        host.Release(rebound);
        host.Step();
        Assert.True(actions.WasReleased(Jump));
        host.Step();
        Assert.False(actions.WasReleased(Jump));

        actions.RestoreDefaults();
        Assert.Equal([Key(Keys.Space)], actions.BindingsOf(Jump));
        host.Tap(rebound);
        host.Press(Keys.Space);
        host.Step();
        Assert.True(actions.WasPressed(Jump));
    }

    [Fact]
    public void One_press_is_seen_once_by_every_action_that_shares_its_key()
    {
        using var host = new HeadlessHost();
        var actions = host.Engine.Input.Actions;
        // Escape already serves the built-in Back action, so this declaration makes the two share
        // a key.
        actions.Declare("Pause", Key(Keys.Escape), Key(Keys.P));

        host.Press(Keys.Escape);
        host.Step();
        Assert.True(actions.WasPressed("Pause") && actions.WasPressed(UiActions.Back));
        Assert.True(actions.Consume(UiActions.Back));
        // Consuming through Back used up the press of Escape itself, so Pause cannot act on it
        // either.
        Assert.False(actions.WasPressed("Pause"));
        Assert.False(actions.Consume("Pause"));
        Assert.False(actions.Consume(UiActions.Back));
        Assert.True(actions.IsHeld("Pause")); // holding is not consumed

        host.Press(Keys.P); // another key of the same action still gets its own press
        host.Step();
        // Escape is still held, but its press is spent; this one succeeds through P alone.
        Assert.True(actions.Consume("Pause"));

        host.Release(Keys.Escape);
        host.Release(Keys.P);
        host.Step();
        host.Press(Keys.Escape); // a new press, a new frame: seen again
        host.Step();
        Assert.True(actions.Consume("Pause"));
        // It works the other way round too: a press consumed by Pause is gone for Back.
        Assert.False(actions.WasPressed(UiActions.Back));
    }

    [Fact]
    public void A_click_the_UI_took_is_not_a_press_of_an_action_bound_to_the_left_button()
    {
        using var world = new AdsFixture(); // a full-screen game button under the pointer
        var actions = world.Host.Engine.Input.Actions;
        actions.Declare("Fire", Mouse(0), Mouse(1));

        world.Host.MoveMouse(new Vector2(20, 20));
        world.Host.Press(Mouse(0));
        world.Host.Step();
        Assert.True(world.Host.Engine.Input.PointerConsumed); // the game's button took the press
        Assert.False(actions.WasPressed("Fire"));
        // The UI takes only the press. The button is physically down, so the action still counts
        // as held.
        Assert.True(actions.IsHeld("Fire"));

        world.Host.Press(Mouse(1)); // the UI does not take the right button
        world.Host.Step();
        // The left button is still down and taken, yet the other binding of the same action
        // delivers its own press.
        Assert.True(actions.Consume("Fire"));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(1.3f, 1f, 1f)]
    [InlineData(0.2f, 0.2f, 0.2f)] // the threshold itself counts
    [InlineData(0.19f, 0f, 0f)]
    [InlineData(-0.7f, 0f, -0.7f)]
    public void A_stick_direction_leans_part_way_past_the_threshold(float stickY, float upStrength, float axis)
    {
        using var host = new HeadlessHost();
        var actions = host.Engine.Input.Actions;
        actions.Declare("Up", Stick(StickDirection.Up));
        actions.Declare("Down", Stick(StickDirection.Down), Key(Keys.S));

        // The strong sideways lean must not count towards up or down, which depend on the vertical
        // part alone.
        host.Input.LeftStick = new Vector2(0.9f, stickY);
        host.Step();
        // Strength is the lean itself, cut off at 1 and dropped to 0 below the threshold: 1.3
        // gives 1, and 0.19 gives 0.
        Assert.Equal(upStrength, actions.Strength("Up"), 4);
        Assert.Equal(upStrength > 0f, actions.IsHeld("Up") && actions.WasPressed("Up"));
        // An axis is the first action's strength minus the second's: a lean of -0.7 gives Up 0 and
        // Down 0.7, hence -0.7.
        Assert.Equal(axis, actions.Axis(new InputAxis("Up", "Down")), 4);

        host.Press(Keys.S); // a key is a full press
        host.Step();
        // The strongest binding decides and they are not added up: with the stick at -0.7 and S
        // held, Down is 1, so the axis reads -1 and not -1.7.
        Assert.Equal(upStrength - 1f, actions.Axis(new InputAxis("Up", "Down")), 4);
    }

    [Fact]
    public void Lookups_find_every_action_a_control_serves_and_an_unknown_name_is_refused_by_name()
    {
        using var host = new HeadlessHost();
        var actions = host.Engine.Input.Actions;
        actions.Declare("Pause", Key(Keys.Escape), Pad(PadButton.Start));

        // The built-in UI actions come first and declared ones follow; the lookups by control
        // below keep the same order.
        Assert.Equal([UiActions.Confirm, UiActions.Back, UiActions.Up, UiActions.Down, UiActions.Left, UiActions.Right, UiActions.Next, "Pause"], actions.Names);
        Assert.Equal([UiActions.Back, "Pause"], actions.ActionsBoundTo(Key(Keys.Escape)));
        actions.Rebind(UiActions.Back, Pad(PadButton.B));
        // The rebind took Escape away from Back only, so Pause keeps it.
        Assert.Equal(["Pause"], actions.ActionsBoundTo(Key(Keys.Escape)));
        // Restores this one action by name and leaves the others' bindings alone.
        actions.RestoreDefaults(UiActions.Back);
        Assert.Equal([UiActions.Back, "Pause"], actions.ActionsBoundTo(Key(Keys.Escape)));

        var error = Assert.Throws<KeyNotFoundException>(() => actions.IsHeld("Jmup"));
        // The wrong name is quoted in the message so that the typing error can be found from it.
        Assert.Contains("\"Jmup\"", error.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => Mouse(3));
    }

    [Fact]
    public void Reading_and_consuming_actions_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var actions = host.Engine.Input.Actions;
        actions.Declare("Up", Key(Keys.Up), Key(Keys.W), Pad(PadButton.DPadUp), Stick(StickDirection.Up));
        actions.Declare("Down", Key(Keys.Down), Pad(PadButton.DPadDown), Stick(StickDirection.Down));
        var axis = new InputAxis("Up", "Down");
        host.Press(Keys.W);
        host.Input.LeftStick = new Vector2(0, -0.4f);
        // W now gives Up a strength of 1 and the stick gives Down 0.4, so the axis reads 0.6 in
        // each round of the loop.
        host.Step();

        float sum = 0f;
        // Counts this thread's allocations only, so work on other threads cannot disturb the
        // result. The assertions stay outside the loop because they may allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            // Adds 0.6 for the axis, 1 because Down is held and 0 because Up was not released, or
            // 1.6 a round.
            sum += actions.Axis(axis) + (actions.IsHeld("Down") ? 1 : 0) + (actions.WasReleased("Up") ? 1 : 0);
            // Back is not pressed, so Consume is reached each time, but it succeeds in the first
            // round only and adds a single 1.
            if (actions.WasPressed(UiActions.Back) || actions.Consume("Up")) sum++;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The total is 1601, compared to one decimal because adding 1.6 a thousand times in a
        // float gathers rounding error.
        Assert.Equal(1000 * 1.6f + 1, sum, 1); // the press is consumed once
    }
}
