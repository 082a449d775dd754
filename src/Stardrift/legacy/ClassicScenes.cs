using Stardrift.Platform.Scenes;

namespace Stardrift.Legacy;

/// <summary>The classic mode's scenes: "startMenu", the four planet menus ("blueLvl_menu", "greenLvl_menu",
/// "purpleLvl_menu", "sweetLvl_menu") and their sixteen levels ("blueLvl_1" … "sweetLvl_4"), in that order. Each
/// builder sets the advertising SDK up for interstitials before it builds.</summary>
public static class ClassicScenes
{
    public const string StartMenu = "startMenu";

    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var (name, _) in All(null)) yield return name;
        }
    }

    /// <summary>Every classic scene's name and builder.</summary>
    /// <param name="mainGameScene">Where the start menu's back button goes when the classic mode was opened on its
    /// own (with <c>--scene</c>) rather than from the main game, which it otherwise returns to as it was.</param>
    public static IEnumerable<(string name, Action<Scene> build)> All(string? mainGameScene)
    {
        foreach (var (name, build) in Builders(mainGameScene))
            yield return (name, scene =>
            {
                ClassicAds.Prepare(scene.Engine);
                build(scene);
            });
    }

    static IEnumerable<(string name, Action<Scene> build)> Builders(string? mainGameScene)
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
