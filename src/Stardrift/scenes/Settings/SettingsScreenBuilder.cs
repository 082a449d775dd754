using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Services;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>Builds the settings screen: a dialog over every screen with its title, four tabs along the top (sound,
/// language and display, controls, accessibility), one page per tab and a back button at the bottom; and the gear
/// buttons that open it, which the screens place themselves (<see cref="GearButton"/>) and <see cref="Connect"/> hands
/// the screen to. The screen is built hidden.</summary>
public static class SettingsScreenBuilder
{
    public static readonly Vector2 PanelSize = new(1680, 1000);
    static readonly Color ScreenDim = new(6, 8, 22, 240);
    static readonly Vector2 TabSize = new(380, 100);
    static readonly Vector2 BackSize = new(380, 112);
    static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);
    const float PageHeight = 600f, PageCentreY = -50f;

    static readonly string[] TabKeys = ["settings.tab.sound", "settings.tab.game", "settings.tab.controls", "settings.tab.access"];

    public static SettingsScreen Build(RectTransform parent, UiFactory ui)
    {
        var (root, panel) = ui.Menu("SettingsScreen", parent, "settings.title", PanelSize);
        // A deeper dim than other dialogs': a page of small controls reads best on a quiet ground.
        root.GetComponent<Image>()!.Color = ScreenDim;
        root.SetActive(false);
        var screen = root.AddComponent<SettingsScreen>();

        var tabs = ui.Element("Tabs", panel, Top, new Vector2(0, -190), new Vector2(4 * TabSize.X + 3 * 20, TabSize.Y));
        var group = tabs.GameObject.AddComponent<ToggleGroup>();
        screen.Tabs = new Toggle[TabKeys.Length];
        for (int i = 0; i < TabKeys.Length; i++)
            screen.Tabs[i] = SettingsWidgets.Choice(ui, tabs, group, "Tab" + i, TabKeys[i], new Vector2(TabSize.X / 2 + i * (TabSize.X + 20), 0), TabSize);

        screen.Pages =
        [
            SettingsPagesBuilder.Sound(ui, Page(ui, panel, "SoundPage")),
            SettingsPagesBuilder.LanguageAndDisplay(ui, Page(ui, panel, "GamePage")),
            SettingsControlsBuilder.Build(ui, Page(ui, panel, "ControlsPage"), screen),
            SettingsPagesBuilder.Accessibility(ui, Page(ui, panel, "AccessPage")),
        ];

        screen.CloseButton = ui.Button("BackButton", panel, UiArt.ButtonGrey, BackSize, "ui.button.back", UiArt.Icon("back"));
        screen.CloseButton.IsBackButton = true;
        screen.CloseButton.GameObject.RectTransform!.PlaceAt(Bottom, new Vector2(0, 30 + BackSize.Y / 2), BackSize);
        SettingsControlsBuilder.WaitingOverlay(ui, root.RectTransform!, screen);
        return screen;
    }

    /// <summary>A round gear button that opens the settings screen; placed by the caller.</summary>
    public static RectTransform GearButton(UiFactory ui, string name, Transform parent, float size)
    {
        var button = ui.Button(name, parent, UiArt.ButtonRound, new Vector2(size, size), null, UiArt.Icon("settings"));
        button.GameObject.AddComponent<SettingsButton>();
        return button.GameObject.RectTransform!;
    }

    /// <summary>Hands <paramref name="screen"/> to every gear button under <paramref name="root"/>, hidden ones included.</summary>
    public static void Connect(GameObject root, SettingsScreen screen)
    {
        foreach (var gear in root.GetComponentsInChildren<SettingsButton>(includeInactive: true)) gear.Screen = screen;
    }

    static RectTransform Page(UiFactory ui, RectTransform panel, string name)
    {
        var page = ui.Element(name, panel, Centre, new Vector2(0, PageCentreY), new Vector2(SettingsWidgets.PageWidth, PageHeight));
        page.GameObject.SetActive(false);
        return page;
    }
}
