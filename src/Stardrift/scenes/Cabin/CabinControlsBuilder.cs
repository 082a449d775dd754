using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>Builds the controls over the cabin's room and hands them to the screen: the star balance at the top
/// right, a bar along the bottom (privacy policy, shop, calendar, the two daily gift buttons with their countdowns,
/// play), the debug button at the top left, and the gift's stars, drawn above everything so they fly over it.</summary>
internal static class CabinControlsBuilder
{
    public const int GiftStarCount = 5;
    static readonly Vector2 BottomLeft = Vector2.Zero, BottomCentre = new(0.5f, 0), BottomRight = new(1, 0);
    static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), Centre = new(0.5f, 0.5f);
    static readonly Vector2 BarButtonSize = new(330, 124);
    static readonly Vector2 StarGiftAt = new(66, 134), ItemsGiftAt = new(266, 134);
    const float GiftButtonSize = 150f;

    public static void Build(UiFactory ui, RectTransform mainView, CabinScreen screen)
    {
        BuildBalance(ui, mainView, screen);
        ui.MuteToggle("MusicToggle", mainView, TopRight, new Vector2(-440, -88));

        var privacy = ui.MenuButton("PrivacyButton", mainView, ButtonType.PrivacyPolicy, UiArt.ButtonRound, new Vector2(112, 112),
            null, UiArt.Icon("privacy"), GameState.Cabin);
        Place(privacy.GameObject, BottomLeft, new Vector2(92, 100), new Vector2(112, 112));

        screen.ToShopButton = ui.Button("ShopButton", mainView, UiArt.ButtonOrange, BarButtonSize, "ui.button.shop", UiArt.Icon("shop"));
        Place(screen.ToShopButton.GameObject, BottomLeft, new Vector2(200 + BarButtonSize.X / 2, 100), BarButtonSize);
        screen.ToGiftsButton = ui.Button("GiftsButton", mainView, UiArt.ButtonBlue, BarButtonSize, "ui.button.gifts", UiArt.Icon("calendar"));
        Place(screen.ToGiftsButton.GameObject, BottomLeft, new Vector2(560 + BarButtonSize.X / 2, 100), BarButtonSize);

        var star = BuildGiftButton(ui, mainView, "DailyGiftButton", UiArt.Icon("star"), StarGiftAt);
        screen.DailyGiftButton = star.button;
        screen.DailyGiftCooldown = star.cooldown;
        screen.DailyGiftButtonAnimation = star.glow;
        var items = BuildGiftButton(ui, mainView, "DailyItemsGiftButton", UiArt.Icon("gift"), ItemsGiftAt);
        screen.DailyItemsGiftButton = items.button;
        screen.DailyItemsGiftButtonImage = items.face;
        screen.DailyItemsGiftCooldown = items.cooldown;
        screen.DailyItemsGiftButtonAnimation = items.glow;

        var start = ui.MenuButton("StartButton", mainView, ButtonType.Start, UiArt.ButtonGreen, new Vector2(420, 144),
            "ui.button.play", UiArt.Icon("play"), GameState.Cabin);
        Place(start.GameObject, BottomRight, new Vector2(-60 - 210, 104), new Vector2(420, 144));
        start.GetComponent<Button>()!.IsDefaultFocus = true;

        screen.DebugAdd10StarsButton = ui.Button("DebugAdd10StarsButton", mainView, UiArt.ButtonGrey, new Vector2(240, 84),
            "ui.button.debug_stars", fontSize: 40);
        Place(screen.DebugAdd10StarsButton.GameObject, TopLeft, new Vector2(40 + 120, -34 - 42), new Vector2(240, 84));

        screen.DailyGiftStars = BuildGiftStars(ui, mainView);
    }

    static void BuildBalance(UiFactory ui, RectTransform parent, CabinScreen screen)
    {
        var balance = ui.Element("Stars", parent, TopRight, new Vector2(-40 - 160, -34 - 54), new Vector2(320, 108));
        ui.Image(balance, UiArt.Panel);
        screen.Star = ui.Icon("Star", balance, UiArt.Icon("star"), new Vector2(0, 0.5f), new Vector2(60, 2), 80).Transform;
        screen.StarsCount = ui.Label(ui.Element("Count", balance, Centre, new Vector2(38, 2), new Vector2(210, 94)), "0", 58,
            UiAlignment.MiddleCenter, UiFactory.TitleColor);
    }

    /// <summary>A round button with its icon, the spinning "ready" glow behind it and a countdown pill under it;
    /// the object that carries the button holds all of these, so hiding the button hides them too.</summary>
    static (Button button, Image face, Text cooldown, GameObject glow) BuildGiftButton(UiFactory ui, RectTransform parent,
        string name, string icon, Vector2 at)
    {
        var root = ui.Element(name, parent, BottomCentre, at, new Vector2(GiftButtonSize, GiftButtonSize));
        var glow = ui.Icon("ReadyGlow", root, "Sprites/UI/daily_gift_glow", Centre, Vector2.Zero, 270);
        glow.Color = new Color(255, 240, 190);
        glow.GameObject.AddComponent<ReadyGlow>();
        var face = ui.Image(ui.Stretched("Face", root), UiArt.ButtonRound, raycastTarget: true);
        ui.Icon("Icon", root, icon, Centre, new Vector2(0, 6), 96);

        var pill = ui.Element("Cooldown", root, new Vector2(0.5f, 0), new Vector2(0, -4), new Vector2(184, 58));
        ui.Image(pill, UiArt.Panel);
        var cooldown = ui.Label(ui.Stretched("Text", pill, 4), "", 34);

        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return (button, face, cooldown, glow.GameObject);
    }

    /// <summary>The stars that fly from the star gift to the counter, fanned over the gift button and hidden.</summary>
    static Transform[] BuildGiftStars(UiFactory ui, RectTransform parent)
    {
        var layer = ui.Stretched("GiftStars", parent);
        var stars = new Transform[GiftStarCount];
        for (int i = 0; i < GiftStarCount; i++)
        {
            float angle = MathF.PI * (0.15f + 0.7f * i / (GiftStarCount - 1));
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 96;
            var star = ui.Icon("GiftStar" + i, layer, UiArt.Icon("star"), BottomCentre, StarGiftAt + offset, 64);
            star.GameObject.SetActive(false);
            stars[i] = star.Transform;
        }
        return stars;
    }

    static void Place(GameObject button, Vector2 anchor, Vector2 position, Vector2 size) =>
        button.RectTransform!.PlaceAt(anchor, position, size);
}
