using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Legacy;
using Stardrift.Platform.Hosting;
using Stardrift.Services;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The game's static state back to what a fresh process has: <see cref="Logic"/> bound to the engine, the
/// localization tables, the player's settings, the audio controller, the ship's skin and the classic sound manager. The start-up calls it,
/// and so does every test that builds a game world, so no test sees what an earlier one left.</summary>
public static class GameStaticState
{
    public static void Reset(Engine engine, Definitions? definitions = null)
    {
        Logic.Reset(engine, definitions);
        LocalizationManager.Reset();
        PlayerSettings.Reset();
        AudioController.Reset();
        PlayerController.ApplySkin("");
        sound_Manager.Reset();
        TutorialStep.ResetSkipped();
    }
}
