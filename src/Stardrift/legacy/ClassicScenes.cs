using Stardrift.Platform.Hosting;
using Stardrift.Platform.Scenes;

namespace Stardrift.Legacy;

/// <summary>Registers the classic mode's scenes: "startMenu", the four planet menus ("blueLvl_menu",
/// "greenLvl_menu", "purpleLvl_menu", "sweetLvl_menu") and their sixteen levels ("blueLvl_1" … "sweetLvl_4"),
/// in that order after whatever the game registered before.</summary>
public static class ClassicScenes
{
    public const string StartMenu = "startMenu";

    /// <summary>Registers every classic scene once; a second call does nothing.</summary>
    /// <param name="mainGameScene">Where the start menu's back button goes when the classic mode was opened on its
    /// own (with <c>--scene</c>) rather than from the main game, which it otherwise returns to as it was.</param>
    public static void Register(Engine engine, string? mainGameScene = null)
    {
        var scenes = engine.Scenes;
        if (scenes.IsRegistered(StartMenu)) return;
        foreach (var (name, build) in All(mainGameScene))
            scenes.Register(name, scene =>
            {
                ClassicAds.Prepare(scene.Engine);
                build(scene);
            });
    }

    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var (name, _) in All(null)) yield return name;
        }
    }

    static IEnumerable<(string name, Action<Scene> build)> All(string? mainGameScene)
    {
        yield return (StartMenu, scene => StartMenuScene.Build(scene, mainGameScene));
        foreach (var planet in ClassicPlanet.All)
            yield return (planet.MenuScene, scene => PlanetMenuScene.Build(scene, planet));
        foreach (var planet in ClassicPlanet.All)
            for (int level = 1; level <= ClassicPlanet.LevelCount; level++)
            {
                int number = level;
                yield return (planet.LevelScene(number), scene => LevelScene.Build(scene, planet, number));
            }
    }
}
