namespace Stardrift.Gameplay;

/// <summary>What the HUD needs of the tutorial step it starts at the first collected star. The tutorial lives with
/// the menus, which build on gameplay, so the HUD knows its step by this alone.</summary>
public interface IHudTutorialStep
{
    /// <summary>True once the player has finished the step (stored, so it never comes back).</summary>
    bool IsFinished { get; }

    /// <summary>True while the tutorial overlay shows this step.</summary>
    bool IsShown { get; }

    void ActivateTriggers();
    void TryActivate();
}
