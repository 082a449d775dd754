using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Legacy;

/// <summary>One of the classic mode's four planets: its menu scene, its four level scenes and their look and pace.</summary>
public sealed record ClassicPlanet(int Index, string Id, string Title, Color Accent, Color Sky, float MeteorSpeed,
    Func<GameObject, PlanetLevelMenu> AddMenu)
{
    public const int LevelCount = 4;

    public static readonly IReadOnlyList<ClassicPlanet> All =
    [
        new(0, "blue", "Blue", new Color(88, 156, 255), new Color(205, 222, 255), 3.0f, o => o.AddComponent<blueLvl_menu>()),
        new(1, "green", "Green", new Color(82, 214, 132), new Color(206, 246, 222), 3.3f, o => o.AddComponent<greenLvl_menu>()),
        new(2, "purple", "Purple", new Color(170, 120, 255), new Color(228, 212, 255), 3.6f, o => o.AddComponent<purpleLvl_menu>()),
        new(3, "sweet", "Sweet", new Color(255, 128, 190), new Color(255, 214, 234), 3.9f, o => o.AddComponent<sweetLvl_menu>()),
    ];

    /// <summary>"blueLvl_menu".</summary>
    public string MenuScene => $"{Id}Lvl_menu";

    /// <summary>"blueLvl_1" to "blueLvl_4".</summary>
    public string LevelScene(int level) => $"{Id}Lvl_{level}";

    public string PlanetSprite => $"planet_{Id}";

    /// <summary>The backdrop of the planet's menu and levels, with this planet large in front.</summary>
    public string BackdropSprite => $"background_{Id}";
}
