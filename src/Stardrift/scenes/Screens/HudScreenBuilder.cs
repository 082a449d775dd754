using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>Builds the in-level HUD. The HUD's own controls keep to the top band of the play field (the canvas's
/// safe area, which is the play field on every window shape), where level content never goes: the level label at
/// the left, the level's stars in the middle, the star balance and the pause button at the right. The steering
/// track runs along the window's left edge over the play field's height. The pause, failed and completed menus
/// cover the whole window, hidden until the game state opens one. The star counts are drawn over the menus so the
/// result of a level, and of a doubling, stays in view.</summary>
public static class HudScreenBuilder
{
    static readonly Vector2 MenuButtonSize = Layout.MenuButtonSize;
    static readonly Vector2 PauseSize = new(128, 128);
    /// <summary>The band's controls are centred on the band's middle height.</summary>
    const float BandY = -Layout.HudBand / 2;
    /// <summary>From the play field's left edge: clear of the steering track on the narrowest field.</summary>
    const float LevelPillLeft = 250f;

    /// <param name="configure">Runs on the finished HUD before it wakes: the place to give it its tutorial step
    /// (<see cref="GameUI.OnStarCollectTutorial"/>).</param>
    public static GameUI Build(RectTransform parent, UiFactory ui, Action<GameUI>? configure = null)
    {
        var root = UiFactory.BeginBuild("HUD", parent);
        var rt = root.RectTransform!;
        var hud = root.AddComponent<GameUI>();

        hud.Joystick = HudJoystickBuilder.Build(ui, rt);
        var field = Layout.SafeArea(ui, rt, "PlayField");

        var pillSize = new Vector2(380, 100);
        var levelPill = ui.Element("LevelPill", field, Layout.TopLeft, new Vector2(LevelPillLeft + pillSize.X / 2, BandY), pillSize);
        ui.Image(levelPill, UiArt.Panel);
        hud.levelLabel = ui.Label(ui.Stretched("Level", levelPill, 14), "", 54);
        var assist = ui.Icon("SteeringAssistMark", field, UiArt.Icon("assist"), Layout.TopLeft,
            new Vector2(LevelPillLeft + pillSize.X + Layout.Spacing + 42, BandY), 84);
        root.AddComponent<SteeringAssistMark>().Mark = assist.GameObject;

        var pause = ui.MenuButton("PauseButton", field, ButtonType.Pause, UiArt.ButtonRound, PauseSize, null,
            UiArt.Icon("pause"), interactableAt: GameState.Playing);
        var pauseAt = new Vector2(Layout.Inside(Layout.TopRight, PauseSize).X, BandY);
        pause.GameObject.RectTransform!.PlaceAt(Layout.TopRight, pauseAt, PauseSize);
        pause.GetComponent<Button>()!.Focusable = false; // the pause key stands in for it; arrows steer in play

        BuildPauseMenu(hud, ui, rt);
        BuildFailedMenu(hud, ui, rt);
        BuildCompletedMenu(hud, ui, rt);

        // Drawn after the menus, so the counts stay in view over them.
        var counts = Layout.SafeArea(ui, rt, "PlayFieldCounts");
        var stars = ui.Element("LevelStars", counts, Layout.Top, new Vector2(0, BandY), new Vector2(330, 112));
        ui.Image(stars, UiArt.Panel);
        ui.Icon("Icon", stars, UiArt.Icon("star"), Layout.Left, new Vector2(70, 2), 86);
        hud.starCounter = ui.Label(ui.Element("Count", stars, Layout.Centre, new Vector2(44, 2), new Vector2(200, 96)),
            "0", 68, UiAlignment.MiddleCenter, UiFactory.TitleColor);

        // Left of the pause button.
        var totalSize = new Vector2(260, 96);
        var totalAt = new Vector2(pauseAt.X - PauseSize.X / 2 - Layout.Spacing - totalSize.X / 2, BandY);
        var total = ui.Element("TotalStars", counts, Layout.TopRight, totalAt, totalSize);
        ui.Image(total, UiArt.Panel);
        ui.Icon("Icon", total, UiArt.Icon("star"), Layout.Left, new Vector2(56, 2), 64);
        hud.totalStarsCounter = ui.Label(ui.Element("Count", total, Layout.Centre, new Vector2(34, 2), new Vector2(170, 84)),
            "0", 50);

        configure?.Invoke(hud);
        root.SetActive(true);
        return hud;
    }

    static void BuildPauseMenu(GameUI hud, UiFactory ui, RectTransform parent)
    {
        var (menu, panel) = ui.Menu("PauseMenu", parent, "ui.title.paused", new Vector2(860, 580));
        var resume = AddButton(ui, panel, 0, 2, ButtonType.Resume, UiArt.ButtonGreen, "ui.button.resume", "play").GetComponent<Button>()!;
        resume.IsBackButton = resume.IsDefaultFocus = true;
        AddButton(ui, panel, 1, 2, ButtonType.ExitLevel, UiArt.ButtonGrey, "ui.button.exit", "home");
        ui.MuteToggle("MusicToggle", panel, Layout.TopRight, new Vector2(-80, -80), 100f);
        SettingsScreenBuilder.GearButton(ui, "SettingsButton", panel, 100).PlaceAt(Layout.TopLeft, new Vector2(80, -80), new Vector2(100, 100));
        menu.SetActive(false);
        hud.pauseMenu = menu;
    }

    static void BuildFailedMenu(GameUI hud, UiFactory ui, RectTransform parent)
    {
        var (menu, panel) = ui.Menu("FailedMenu", parent, "ui.title.failed", new Vector2(860, 580));
        var revive = ui.Button("ReviveButton", panel, UiArt.ButtonOrange, MenuButtonSize, "ui.button.revive", UiArt.Icon("video"));
        revive.GameObject.RectTransform!.AnchoredPosition = UiFactory.Stacked(0, 2, MenuButtonSize.Y, 24, -70);
        AddButton(ui, panel, 1, 2, ButtonType.RetryLevel, UiArt.ButtonBlue, "ui.button.retry", "retry").GetComponent<Button>()!.IsDefaultFocus = true;
        menu.SetActive(false);
        hud.retryMenu = menu;
        hud.AdsButton = revive;
    }

    /// <summary>The completed menu's panel stacks its title and buttons and is as tall as they are, so when the x2
    /// reward has been taken (x2 and retry hidden) the buttons close up and the panel shrinks, leaving no gaps.</summary>
    static void BuildCompletedMenu(GameUI hud, UiFactory ui, RectTransform parent)
    {
        var (menu, panel) = ui.Menu("CompletedMenu", parent, "ui.title.completed", new Vector2(860, 820));
        ui.Element("UnderTitle", panel, Layout.Top, Vector2.Zero, new Vector2(0, 10));
        var x2 = ui.Button("X2Button", panel, UiArt.ButtonOrange, MenuButtonSize, "ui.button.x2", UiArt.Icon("x2"));
        ui.Icon("Video", x2.GameObject.RectTransform!, UiArt.Icon("video"), Layout.TopRight, new Vector2(-14, -14), 64);
        ui.MenuButton("NextLevel", panel, ButtonType.NextLevel, UiArt.ButtonGreen, MenuButtonSize, "ui.button.next", UiArt.Icon("next"))
            .GetComponent<Button>()!.IsDefaultFocus = true;
        var retry = ui.MenuButton("RetryLevel", panel, ButtonType.RetryLevel, UiArt.ButtonBlue, MenuButtonSize, "ui.button.retry", UiArt.Icon("retry"));
        ui.MenuButton("ExitLevel", panel, ButtonType.ExitLevel, UiArt.ButtonGrey, MenuButtonSize, "ui.button.exit", UiArt.Icon("home"))
            .GetComponent<Button>()!.IsBackButton = true;
        var column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 22;
        column.Padding = new Padding(0, 0, 35, 59);
        column.ChildAlignment = UiAlignment.TopCenter;
        column.FitHeightToChildren = true;
        menu.SetActive(false);
        hud.completedMenu = menu;
        hud.X2Button = x2;
        hud.RetryButton = retry.GetComponent<Button>();
    }

    static MiscButtons AddButton(UiFactory ui, RectTransform panel, int index, int count, ButtonType type, string skin, string captionKey, string icon)
    {
        var button = ui.MenuButton(type.ToString(), panel, type, skin, MenuButtonSize, captionKey, UiArt.Icon(icon));
        float gap = count > 2 ? 22 : 24, centre = -70;
        button.GameObject.RectTransform!.AnchoredPosition = UiFactory.Stacked(index, count, MenuButtonSize.Y, gap, centre);
        return button;
    }
}
