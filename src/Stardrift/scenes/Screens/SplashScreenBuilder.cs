using Microsoft.Xna.Framework;
using Stardrift.Legacy;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The title screen: the backdrop, the logo, the way into the cabin and the classic mode, and the
/// version in the corner; left alone, it plays the attract mode (<see cref="AttractMode"/>), whose blocker lies over
/// everything.</summary>
internal static class SplashScreenBuilder
{
    public static GameObject Build(RectTransform parent, UiFactory ui)
    {
        var root = UiFactory.BeginBuild("SplashScreen", parent);
        var rt = root.RectTransform!;
        var backdrop = ui.Backdrop(rt, "Sprites/Backgrounds/splash", raycastTarget: true);
        ui.Image(ui.Element("Logo", rt, Layout.Centre, new Vector2(0, 250), new Vector2(1000, 260)), "Sprites/UI/logo");

        var play = ui.MenuButton("PlayButton", rt, ButtonType.Cabin, UiArt.ButtonGreen, new Vector2(560, 150), "ui.button.play", UiArt.Icon("play"));
        play.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, -20);
        play.GetComponent<Button>()!.IsDefaultFocus = true;

        // The older classic mode: its own small component, since no menu button type leads there.
        var classic = ui.Button("ClassicButton", rt, UiArt.ButtonBlue, new Vector2(460, 120), "ui.button.classic", UiArt.Icon("next"), 44);
        classic.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, -190);
        classic.GameObject.AddComponent<ClassicModeEntry>();

        Layout.Pin(SettingsScreenBuilder.GearButton(ui, "SettingsButton", rt, Layout.RoundButtonSize), Layout.TopRight);

        var version = root.Scene!.Engine.App.Identity.Version;
        var versionSize = new Vector2(260, 48);
        ui.Label(ui.Element("Version", rt, Layout.BottomRight, Layout.Inside(Layout.BottomRight, versionSize, 16), versionSize), "v" + version, 30,
            UiAlignment.MiddleRight, new Color(200, 205, 230, 190));

        var attract = root.AddComponent<AttractMode>();
        attract.Backdrop = backdrop.GameObject;
        attract.Blocker = ui.Image(ui.Stretched("DemoBlocker", rt), null, Color.Transparent, raycastTarget: true).GameObject;
        return root;
    }
}
