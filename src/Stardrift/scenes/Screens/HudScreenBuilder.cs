using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>Builds the in-level HUD: the level label (top left), the level's stars with their icon (top centre),
/// the star balance and the pause button (top right), the steering track along the left edge, and the pause,
/// failed and completed menus, hidden until the game state opens one. The star counts are drawn over the menus
/// so the result of a level, and of a doubling, stays in view.</summary>
public static class HudScreenBuilder
{
    static readonly Vector2 TopLeft = new(0, 1), TopCentre = new(0.5f, 1), TopRight = new(1, 1);
    static readonly Vector2 MenuButtonSize = new(620, 124);

    /// <param name="configure">Runs on the finished HUD before it wakes: the place to give it its tutorial step
    /// (<see cref="GameUI.OnStarCollectTutorial"/>).</param>
    public static GameUI Build(RectTransform parent, UiFactory ui, Action<GameUI>? configure = null)
    {
        var root = UiFactory.BeginBuild("HUD", parent);
        var rt = root.RectTransform!;
        var hud = root.AddComponent<GameUI>();

        hud.Joystick = HudJoystickBuilder.Build(ui, rt);

        var levelPill = ui.Element("LevelPill", rt, TopLeft, new Vector2(250 + 190, -74), new Vector2(380, 100));
        ui.Image(levelPill, UiArt.Panel);
        hud.levelLabel = ui.Label(ui.Stretched("Level", levelPill, 14), "", 54);

        var pause = ui.MenuButton("PauseButton", rt, ButtonType.Pause, UiArt.ButtonRound, new Vector2(128, 128), null,
            UiArt.Icon("pause"), interactableAt: GameState.Playing);
        pause.GameObject.RectTransform!.PlaceAt(TopRight, new Vector2(-100, -100), new Vector2(128, 128));
        pause.GetComponent<Button>()!.Focusable = false; // the pause key stands in for it; arrows steer in play

        BuildPauseMenu(hud, ui, rt);
        BuildFailedMenu(hud, ui, rt);
        BuildCompletedMenu(hud, ui, rt);

        var stars = ui.Element("LevelStars", rt, TopCentre, new Vector2(0, -74), new Vector2(330, 112));
        ui.Image(stars, UiArt.Panel);
        ui.Icon("Icon", stars, UiArt.Icon("star"), new Vector2(0, 0.5f), new Vector2(70, 2), 86);
        hud.starCounter = ui.Label(ui.Element("Count", stars, new Vector2(0.5f, 0.5f), new Vector2(44, 2), new Vector2(200, 96)),
            "0", 68, UiAlignment.MiddleCenter, UiFactory.TitleColor);

        var total = ui.Element("TotalStars", rt, TopRight, new Vector2(-340, -74), new Vector2(260, 96));
        ui.Image(total, UiArt.Panel);
        ui.Icon("Icon", total, UiArt.Icon("star"), new Vector2(0, 0.5f), new Vector2(56, 2), 64);
        hud.totalStarsCounter = ui.Label(ui.Element("Count", total, new Vector2(0.5f, 0.5f), new Vector2(34, 2), new Vector2(170, 84)),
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
        ui.MuteToggle("MusicToggle", panel, TopRight, new Vector2(-80, -80), 100f);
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

    static void BuildCompletedMenu(GameUI hud, UiFactory ui, RectTransform parent)
    {
        var (menu, panel) = ui.Menu("CompletedMenu", parent, "ui.title.completed", new Vector2(860, 820));
        var x2 = ui.Button("X2Button", panel, UiArt.ButtonOrange, MenuButtonSize, "ui.button.x2", UiArt.Icon("x2"));
        x2.GameObject.RectTransform!.AnchoredPosition = UiFactory.Stacked(0, 4, MenuButtonSize.Y, 22, -70);
        ui.Icon("Video", x2.GameObject.RectTransform!, UiArt.Icon("video"), TopRight, new Vector2(-14, -14), 64);
        AddButton(ui, panel, 1, 4, ButtonType.NextLevel, UiArt.ButtonGreen, "ui.button.next", "next").GetComponent<Button>()!.IsDefaultFocus = true;
        var retry = AddButton(ui, panel, 2, 4, ButtonType.RetryLevel, UiArt.ButtonBlue, "ui.button.retry", "retry");
        AddButton(ui, panel, 3, 4, ButtonType.ExitLevel, UiArt.ButtonGrey, "ui.button.exit", "home").GetComponent<Button>()!.IsBackButton = true;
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
