/*
 * Builds the policy as a dialog with one wrapped, localized text above two buttons, each given its
 * destination as a ButtonType. ScreensBuilder hides the returned root and hands it to the loader
 * as its privacyPolicyScreen.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The privacy policy: accepting leads to the splash screen, going back returns to the cabin.</summary>
internal static class PrivacyScreenBuilder
{
    /// <summary>
    /// Both buttons and the spacing of 60 take 2 * 480 + 60 = 1020 of the panel's width of 1300.
    /// </summary>
    static readonly Vector2 ButtonSize = new(480, 124);

    public static GameObject Build(RectTransform parent, UiFactory ui)
    {
        var root = UiFactory.BeginBuild("PrivacyPolicy", parent);
        var (menu, panel) = ui.Menu("Privacy", root.RectTransform!, "ui.title.privacy", new Vector2(1300, 860));
        var body = ui.LocalizedLabel(ui.Element("Text", panel, Layout.Centre, new Vector2(0, 40), new Vector2(1120, 460)),
            "privacy.text", 40, UiAlignment.TopLeft);
        body.WordWrap = true;

        // Back and accept side by side along the panel's bottom.
        var buttons = Layout.Row(ui, "Buttons", panel, Layout.Bottom, ButtonSize.Y, margin: 48, spacing: 60);
        var back = ui.MenuButton("BackButton", buttons, ButtonType.Cabin, UiArt.ButtonGrey, ButtonSize, "ui.button.back", UiArt.Icon("back"));
        var accept = ui.MenuButton("AcceptButton", buttons, ButtonType.SplashScreen, UiArt.ButtonGreen, ButtonSize, "ui.button.accept", UiArt.Icon("check"));
        accept.GetComponent<Button>()!.IsDefaultFocus = true;
        back.GetComponent<Button>()!.IsBackButton = true;
        // Concerns the menu inside the root; the screen as a whole is shown or hidden through the
        // root.
        menu.SetActive(true);
        return root;
    }
}
