using Stardrift.Legacy;
using Stardrift.Platform.Hosting;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>Registers the classic mode's scenes after whatever the game registered before.</summary>
public static class ClassicScenesRegistration
{
    /// <summary>Registers every classic scene once; a second call does nothing.</summary>
    /// <param name="mainGameScene">Where the classic start menu's back button goes when the classic mode was opened
    /// on its own rather than from the main game.</param>
    public static void Register(Engine engine, string? mainGameScene = null)
    {
        var scenes = engine.Scenes;
        if (scenes.IsRegistered(ClassicScenes.StartMenu)) return;
        foreach (var (name, build) in ClassicScenes.All(mainGameScene)) scenes.Register(name, build);
    }
}
