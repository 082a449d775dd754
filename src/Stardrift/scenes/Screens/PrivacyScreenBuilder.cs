using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The privacy policy: accepting leads to the splash screen, going back returns to the cabin.</summary>
internal static class PrivacyScreenBuilder
{
    public static GameObject Build(RectTransform parent, UiFactory ui)
    {
        var root = UiFactory.BeginBuild("PrivacyPolicy", parent);
        var (menu, panel) = ui.Menu("Privacy", root.RectTransform!, "ui.title.privacy", new Vector2(1300, 860));
        var body = ui.LocalizedLabel(ui.Element("Text", panel, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(1120, 460)),
            "privacy.text", 40, UiAlignment.TopLeft);
        body.WordWrap = true;

        var accept = ui.MenuButton("AcceptButton", panel, ButtonType.SplashScreen, UiArt.ButtonGreen, new Vector2(480, 124), "ui.button.accept", UiArt.Icon("check"));
        accept.GameObject.RectTransform!.PlaceAt(new Vector2(0.5f, 0f), new Vector2(270, 110), new Vector2(480, 124));
        var back = ui.MenuButton("BackButton", panel, ButtonType.Cabin, UiArt.ButtonGrey, new Vector2(480, 124), "ui.button.back", UiArt.Icon("back"));
        back.GameObject.RectTransform!.PlaceAt(new Vector2(0.5f, 0f), new Vector2(-270, 110), new Vector2(480, 124));
        accept.GetComponent<Button>()!.IsDefaultFocus = true;
        back.GetComponent<Button>()!.IsBackButton = true;
        menu.SetActive(true);
        return root;
    }
}
