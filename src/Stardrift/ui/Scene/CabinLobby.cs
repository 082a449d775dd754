using Microsoft.Xna.Framework;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;

namespace Stardrift.UI;

/// <summary>The cabin container: the room, the pirate ship on its stand (the idle skin picture), the way to the
/// planets and the privacy policy.</summary>
internal static class CabinLobby
{
    public static GameObject Build(RectTransform parent, UiFactory ui)
    {
        var root = UiFactory.BeginBuild("CabinUI", parent);
        var rt = root.RectTransform!;
        ui.Image(ui.Stretched("Room", rt), "Sprites/Backgrounds/cabin", raycastTarget: true);

        var idle = ui.Image(ui.Element("IdleSkinImage", rt, new Vector2(0.5f, 0f), new Vector2(-560, 520), new Vector2(360, 300)), null);
        idle.Enabled = false; // the skin controller switches it on with the pirate picture
        var skin = root.AddComponent<SkinController>();
        skin.IdleSkinImage = idle;
        skin.SkinPirateSprite = ui.Sprite("Sprites/Cabin/idle_ship");

        var start = ui.MenuButton("StartButton", rt, ButtonType.Start, UiArt.ButtonGreen, new Vector2(520, 150), "ui.button.fly", UiArt.Icon("play"));
        start.GameObject.RectTransform!.PlaceAt(new Vector2(1f, 0f), new Vector2(-320, 130), new Vector2(520, 150));
        var privacy = ui.MenuButton("PrivacyButton", rt, ButtonType.PrivacyPolicy, UiArt.ButtonRound, new Vector2(110, 110), null, UiArt.Icon("privacy"));
        privacy.GameObject.RectTransform!.PlaceAt(new Vector2(0f, 1f), new Vector2(90, -90), new Vector2(110, 110));
        return root;
    }
}
