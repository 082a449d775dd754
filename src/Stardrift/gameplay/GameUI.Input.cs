using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Core;
using Stardrift.Platform.Input;
using Stardrift.Platform.Objects;

namespace Stardrift.Gameplay;

/// <summary>Steering and pausing. The ship steers towards the handle's height, so the on-screen track spans the
/// play height; held keys, the d-pad or the stick instead aim one unit above or below the ship, which always
/// climbs or sinks at full speed. Escape, P, the gamepad's Start and losing the window's focus pause the game
/// like the pause button, except while a tutorial step that pauses the game is on screen (its end would
/// otherwise restart time under the pause menu).</summary>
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
        if (state != GameState.Playing) return;

        SteerByKeys();
        var input = Engine.Input;
        if ((input.GetKeyDown(Keys.Escape) || input.GetKeyDown(Keys.P) || input.PadStartDown) && !TutorialHoldsPause())
            Logic.SendEvent(UserEvent.Pause);
    }

    void SteerByKeys()
    {
        if (Joystick is { IsDragging: true }) return;
        float direction = HeldDirection(Engine.Input, Joystick?.StickDeadZone ?? 0.2f);
        if (direction == 0f || FindShip() is not { } found) return;
        Logic.JoystickPositionY = found.Transform.Position.Y + direction;
        Logic.Vertical = direction;
    }

    /// <summary>1 while up is held, -1 while down is, 0 for neither or both.</summary>
    internal static float HeldDirection(InputService input, float stickDeadZone)
    {
        float keys = (input.GetKey(Keys.Up) || input.GetKey(Keys.W) ? 1f : 0f) - (input.GetKey(Keys.Down) || input.GetKey(Keys.S) ? 1f : 0f);
        if (keys != 0f) return keys;
        if (input.PadUp != input.PadDown) return input.PadUp ? 1f : -1f;
        float stick = input.LeftStick.Y;
        return MathF.Abs(stick) >= stickDeadZone ? MathF.Sign(stick) : 0f;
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
