using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;

namespace Stardrift.Gameplay;

/// <summary>Steering and pausing. The ship steers towards the handle's height, so the on-screen track spans the
/// play height; the steering actions (held keys, the d-pad or the stick) instead aim one unit above or below the
/// ship, which always climbs or sinks at full speed. The pause action and losing the window's focus pause the
/// game like the pause button, except while a tutorial step that pauses the game is on screen (its end would
/// otherwise restart time under the pause menu); the pause action pressed again resumes. See
/// <see cref="GameActions"/> for the bindings.</summary>
public sealed partial class GameUI
{
    readonly List<PlayerController> shipSearch = new();
    PlayerController? ship;
    IPauseHold? pauseHold;

    protected override void Update()
    {
        var state = Logic.GetState();
        if (Joystick is not null)
        {
            var handle = Joystick.HandleScreenPosition;
            if (Engine.MainCamera is { } camera)
                Logic.JoystickPositionY = camera.ScreenToWorldPoint(new Vector3(handle.X, handle.Y, 0)).Y;
            Logic.Vertical = Joystick.Vertical;
            Joystick.GameObject.SetActive(state == GameState.Playing);
        }
        if (state == GameState.Paused)
        {
            if (Engine.Input.Actions.Consume(GameActions.Pause)) Logic.SendEvent(UserEvent.Resume);
            return;
        }
        if (state != GameState.Playing) return;

        SteerByActions();
        if (!TutorialHoldsPause() && Engine.Input.Actions.Consume(GameActions.Pause)) Logic.SendEvent(UserEvent.Pause);
    }

    /// <summary>Aims one unit above the ship while the up action is the stronger of the two, one below while the
    /// down action is; a tie or neither leaves the joystick's reading.</summary>
    void SteerByActions()
    {
        if (Joystick is { IsDragging: true }) return;
        float direction = MathF.Sign(Engine.Input.Actions.Axis(GameActions.Steering));
        if (direction == 0f || FindShip() is not { } found) return;
        Logic.JoystickPositionY = found.Transform.Position.Y + direction;
        Logic.Vertical = direction;
    }

    void HandleFocusChanged(bool focused)
    {
        if (focused || !IsActiveAndEnabled || Logic.GetState() != GameState.Playing || TutorialHoldsPause()) return;
        Logic.SendEvent(UserEvent.Pause);
    }

    bool TutorialHoldsPause()
    {
        if (!(pauseHold as Component).IsAlive()) pauseHold = Engine.FindFirst<IPauseHold>();
        return pauseHold is { HoldsPause: true };
    }

    /// <summary>The live ship; a retry's replaced ship is skipped while it waits for the end of its frame.</summary>
    PlayerController? FindShip()
    {
        if (ship is { IsActiveAndEnabled: true }) return ship;
        ship = null;
        var scenes = Engine.Scenes.Loaded;
        for (int s = 0; s < scenes.Count && ship is null; s++)
        {
            var roots = scenes[s].RootObjects;
            for (int r = 0; r < roots.Count && ship is null; r++)
            {
                roots[r].GetComponentsInChildren(shipSearch);
                for (int i = 0; i < shipSearch.Count; i++)
                    if (shipSearch[i].IsActiveAndEnabled) { ship = shipSearch[i]; break; }
                shipSearch.Clear();
            }
        }
        return ship;
    }
}
