namespace Stardrift.Gameplay;

/// <summary>Something on screen that has stopped time itself (a tutorial step that pauses the game): while it
/// holds, the HUD opens no pause menu, whose resume would restart time under it.</summary>
public interface IPauseHold
{
    bool HoldsPause { get; }
}
