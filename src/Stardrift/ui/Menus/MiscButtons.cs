using R3;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Reactive;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>The generic menu button: a press plays the click and sends the event of its <see cref="buttonType"/>.
/// With <see cref="interactableAt"/> set it can be clicked only in that one state.</summary>
public sealed class MiscButtons : Component
{
    public ButtonType buttonType;
    /// <summary><see cref="GameState._"/> leaves the button clickable in every state.</summary>
    public GameState interactableAt;

    Button? button;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        if (interactableAt != GameState._)
            Logic.StateTransitionStream().Subscribe(HandleStateTransition).AddTo(this);
        if (button is not null) button.OnClick += PressButton;
    }

    void HandleStateTransition(StateTransition t)
    {
        if (button is not null) button.Interactable = t.Direction.second == interactableAt;
    }

    public void PressButton()
    {
        AudioController.PlaySound(AudioController.Sound.ButtonClick);
        if (EventOf(buttonType) is not { } e)
        {
            Engine.Log.Error($"Unknown button type {buttonType}");
            Engine.App.Quit();
            return;
        }
        Logic.SendEvent(e);
    }

    /// <summary>The event a button type sends; null for a value outside the enumeration.</summary>
    public static UserEvent? EventOf(ButtonType type) => type switch
    {
        ButtonType.Start or ButtonType.Return => UserEvent.SwitchToPlanetMenu,
        ButtonType.Pause => UserEvent.Pause,
        ButtonType.Resume => UserEvent.Resume,
        ButtonType.RetryLevel => UserEvent.RetryLevel,
        ButtonType.ExitLevel or ButtonType.Cabin => UserEvent.Cabin,
        ButtonType.NextLevel => UserEvent.NextLevel,
        ButtonType.CabinShop => UserEvent.CabinShop,
        ButtonType.SplashScreen => UserEvent.SwitchToSplashScreen,
        ButtonType.PrivacyPolicy => UserEvent.PrivacyPolicy,
        _ => null,
    };
}
