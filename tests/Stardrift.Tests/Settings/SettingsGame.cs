using Stardrift.Platform.Objects;
using Stardrift.Platform.Storage;
using Stardrift.Platform.UI;
using Stardrift.Tests.Game;
using Stardrift.UI;

namespace Stardrift.Tests.Settings;

/// <summary>Ways about the whole game (<see cref="GameFixture"/>) that the settings tests share: the settings screen
/// opened by its gear, its pages, and every label on screen.</summary>
internal static class SettingsGame
{
    public static SettingsScreen Screen(this GameFixture game)
    {
        foreach (var scene in game.Engine.Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                if (root.GetComponentsInChildren<SettingsScreen>(includeInactive: true) is [var screen, ..]) return screen;
        throw new InvalidOperationException("no settings screen");
    }

    /// <summary>Clicks the gear of the screen in front and checks the settings opened.</summary>
    public static SettingsScreen OpenSettings(this GameFixture game)
    {
        game.Click("SettingsButton");
        var screen = game.Screen();
        Assert.True(screen.IsOpen, "the gear opened no settings screen");
        return screen;
    }

    /// <summary>Shows a page of the settings by its tab: 0 sound, 1 language and display, 2 controls, 3 accessibility.</summary>
    public static void Page(this GameFixture game, int page)
    {
        game.Click("Tab" + page);
        Assert.True(game.Screen().Pages[page].ActiveSelf);
    }

    /// <summary>A store of a player past the shop's tip and the first level's steering tip, so that neither holds a
    /// screen the test goes through.</summary>
    public static MemorySettingsStore PastTheTips()
    {
        var store = new MemorySettingsStore();
        store.SetInt(TutorialStep.StoredKeyPrefix + "ShopFirstItem", 1);
        store.SetInt(TutorialStep.StoredKeyPrefix + "Steering", 1);
        return store;
    }

    /// <summary>Every label shown on the game's canvases.</summary>
    public static List<Text> ShownLabels(this GameFixture game)
    {
        var labels = new List<Text>();
        foreach (var scene in game.Engine.Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                labels.AddRange(root.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0));
        return labels;
    }

    public static string PathOf(GameObject obj) => obj.Transform.Parent is { } parent ? PathOf(parent.GameObject) + "/" + obj.Name : obj.Name;
}
