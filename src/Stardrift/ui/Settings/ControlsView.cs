using Microsoft.Xna.Framework.Input;
using Stardrift.Core;
using Stardrift.Platform.Input;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>
/// The controls page: the keys and gamepad buttons of the rebindable actions, one <see cref="BindingButton"/> each.
/// Pressing one waits for the next key (or gamepad button) and gives it to that action by the rules of
/// <see cref="Rebinding"/>; the line under the table says what came of it (bound, or refused because another action
/// uses that control). A click elsewhere, the other device's back (B while waiting for a key, Escape while waiting
/// for a button) or <see cref="ListenSeconds"/> without a press give up; meanwhile an overlay keeps the pointer and
/// the keys' focus off every other control. "Restore defaults" puts every action back.
/// The press that is bound is taken from every action, so it does nothing else that frame.
/// </summary>
public sealed class ControlsView : Component
{
    public const float ListenSeconds = 6f;

    public BindingButton[] Buttons = [];
    public Text? Message;
    public Button? RestoreButton;
    /// <summary>Shown over the whole screen while waiting for a key: it takes the pointer and hides every other
    /// control from the keys' focus, so the key pressed does nothing but become the binding.</summary>
    public GameObject? WaitingOverlay;

    BindingButton? listening;
    long listenFrame;
    float listenUntil;

    public bool IsListening => listening is not null;

    protected override void Awake()
    {
        if (RestoreButton is not null) RestoreButton.OnClick += RestoreDefaults;
        foreach (var button in Buttons) button.View = this;
    }

    protected override void OnEnable()
    {
        PlayerSettings.Changed += Follow;
        LocalizationManager.LocalizationChanged += ShowBindings;
        StopListening();
        Message?.GameObject.SetActive(false);
        ShowBindings();
    }

    protected override void OnDisable()
    {
        PlayerSettings.Changed -= Follow;
        LocalizationManager.LocalizationChanged -= ShowBindings;
        StopListening();
    }

    public void Listen(BindingButton button)
    {
        AudioController.PlaySound(AudioController.Sound.ButtonClick);
        ShowBindings();
        listening = button;
        WaitingOverlay?.SetActive(true);
        listenFrame = Engine.Time.FrameCount;
        listenUntil = Engine.Time.UnscaledTime + ListenSeconds;
        button.Show(LocalizationManager.Localize(button.Device == InputDevice.Keyboard ? "settings.controls.press_key" : "settings.controls.press_button"));
    }

    public void RestoreDefaults()
    {
        AudioController.PlaySound(AudioController.Sound.ButtonClick);
        StopListening();
        Rebinding.RestoreDefaults(Engine.Input.Actions);
        Say("settings.controls.defaults_done");
    }

    protected override void Update()
    {
        if (listening is not { } button || Engine.Time.FrameCount == listenFrame) return;
        var input = Engine.Input;
        bool cancel = Engine.Time.UnscaledTime > listenUntil || input.GetMouseButtonDown(0) || input.GetMouseButtonDown(1)
            || (button.Device == InputDevice.Keyboard ? input.GetPadButtonDown(PadButton.B) : input.GetKeyDown(Keys.Escape));
        if (cancel)
        {
            StopListening();
            ShowBindings();
            return;
        }
        if (PressedControl(input, button.Device) is not { } control) return;
        StopListening();
        foreach (var action in input.Actions.ActionsBoundTo(control)) input.Actions.Consume(action);
        var result = Rebinding.Assign(input.Actions, button.Action, control);
        ShowBindings();
        switch (result.Outcome)
        {
            case Rebinding.Outcome.InUse:
                Say("settings.controls.in_use", ControlNames.Of(control), new LocalizedArgument(ActionKey(result.Other!)));
                break;
            case Rebinding.Outcome.Reserved:
                Say("settings.controls.reserved", ControlNames.Of(control));
                break;
            default:
                Say("settings.controls.bound", new LocalizedArgument(ActionKey(button.Action)), ControlNames.Of(control));
                break;
        }
    }

    void StopListening()
    {
        listening = null;
        WaitingOverlay?.SetActive(false);
    }

    /// <summary>The localization key of an action's name.</summary>
    public static string ActionKey(string action) => "action." + action;

    static InputBinding? PressedControl(InputService input, InputDevice device)
    {
        if (device == InputDevice.Keyboard)
        {
            for (int i = 0; i < InputState.KeyCount; i++)
                if (input.GetKeyDown((Keys)i)) return InputBinding.Key((Keys)i);
            return null;
        }
        foreach (var button in Enum.GetValues<PadButton>())
            if (input.GetPadButtonDown(button)) return InputBinding.Pad(button);
        return null;
    }

    void Say(string key, params object?[] args)
    {
        if (Message is null) return;
        Message.GameObject.SetActive(true);
        LocalizedText.On(Message).Show(key, args);
    }

    void Follow(Setting setting)
    {
        if (setting == Setting.Bindings) ShowBindings();
    }

    void ShowBindings()
    {
        var actions = Engine.Input.Actions;
        foreach (var button in Buttons)
            if (button != listening) button.Show(ControlNames.Of(actions.BindingsOf(button.Action), b => b.Device == button.Device));
    }
}
