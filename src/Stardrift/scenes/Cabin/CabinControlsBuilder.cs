using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>Builds the controls over the cabin's room and hands them to the screen: the music toggle and the star
/// balance in the top right corner, the debug button in the top left, along the bottom the privacy policy, shop and
/// calendar buttons from the left corner, the two daily gift buttons with their countdowns right of the middle and
/// play in the right corner; and the gift's stars, drawn above everything so they fly over it.</summary>
internal static class CabinControlsBuilder
{
    public const int GiftStarCount = 5;
    static readonly Vector2 BalanceSize = new(320, 108);
    static readonly Vector2 PlaySize = new(420, 144);
    static readonly Vector2 DebugSize = new(240, 84);
    /// <summary>The gift buttons stand right of the middle of the bottom edge, between the left row and play.</summary>
    static readonly Vector2 StarGiftAt = new(66, 134), ItemsGiftAt = new(266, 134);
    const float GiftButtonSize = 150f;

    public static void Build(UiFactory ui, RectTransform mainView, CabinScreen screen)
    {
        var topRight = Layout.Row(ui, "TopRight", mainView, Layout.TopRight, BalanceSize.Y);
        SettingsScreenBuilder.GearButton(ui, "SettingsButton", topRight, Layout.RoundButtonSize);
        ui.MuteToggle("MusicToggle", topRight, Layout.Centre, Vector2.Zero);
        BuildBalance(ui, topRight, screen);

        var bar = Layout.Row(ui, "BottomLeft", mainView, Layout.BottomLeft, Layout.BarButtonSize.Y);
        ui.MenuButton("PrivacyButton", bar, ButtonType.PrivacyPolicy, UiArt.ButtonRound, new Vector2(Layout.RoundButtonSize),
            null, UiArt.Icon("privacy"), GameState.Cabin);
        screen.ToShopButton = ui.Button("ShopButton", bar, UiArt.ButtonOrange, Layout.BarButtonSize, "ui.button.shop", UiArt.Icon("shop"));
        screen.ToGiftsButton = ui.Button("GiftsButton", bar, UiArt.ButtonBlue, Layout.BarButtonSize, "ui.button.gifts", UiArt.Icon("calendar"));

        var star = BuildGiftButton(ui, mainView, "DailyGiftButton", UiArt.Icon("star"), StarGiftAt);
        screen.DailyGiftButton = star.button;
        screen.DailyGiftCooldown = star.cooldown;
        screen.DailyGiftButtonAnimation = star.glow;
        var items = BuildGiftButton(ui, mainView, "DailyItemsGiftButton", UiArt.Icon("gift"), ItemsGiftAt);
        screen.DailyItemsGiftButton = items.button;
        screen.DailyItemsGiftButtonImage = items.face;
        screen.DailyItemsGiftCooldown = items.cooldown;
        screen.DailyItemsGiftButtonAnimation = items.glow;

        var start = ui.MenuButton("StartButton", mainView, ButtonType.Start, UiArt.ButtonGreen, PlaySize,
            "ui.button.play", UiArt.Icon("play"), GameState.Cabin);
        Layout.Pin(start.GameObject.RectTransform!, Layout.BottomRight);
        start.GetComponent<Button>()!.IsDefaultFocus = true;

        screen.DebugAdd10StarsButton = ui.Button("DebugAdd10StarsButton", mainView, UiArt.ButtonGrey, DebugSize,
            "ui.button.debug_stars", fontSize: 40);
        Layout.Pin(screen.DebugAdd10StarsButton.GameObject.RectTransform!, Layout.TopLeft);

        screen.DailyGiftStars = BuildGiftStars(ui, mainView);
    }

    static void BuildBalance(UiFactory ui, RectTransform parent, CabinScreen screen)
    {
        var balance = ui.Element("Stars", parent, Layout.Centre, Vector2.Zero, BalanceSize);
        ui.Image(balance, UiArt.Panel);
        screen.Star = ui.Icon("Star", balance, UiArt.Icon("star"), Layout.Left, new Vector2(60, 2), 80).Transform;
        screen.StarsCount = ui.Label(ui.Element("Count", balance, Layout.Centre, new Vector2(38, 2), new Vector2(210, 94)), "0", 58,
            UiAlignment.MiddleCenter, UiFactory.TitleColor);
    }

    /// <summary>A round button with its icon, the spinning "ready" glow behind it and a countdown pill under it;
    /// the object that carries the button holds all of these, so hiding the button hides them too.</summary>
    static (Button button, Image face, Text cooldown, GameObject glow) BuildGiftButton(UiFactory ui, RectTransform parent,
        string name, string icon, Vector2 at)
    {
        var root = ui.Element(name, parent, Layout.Bottom, at, new Vector2(GiftButtonSize, GiftButtonSize));
        var glow = ui.Icon("ReadyGlow", root, "Sprites/UI/daily_gift_glow", Layout.Centre, Vector2.Zero, 270);
        glow.Color = new Color(255, 240, 190);
        glow.GameObject.AddComponent<ReadyGlow>();
        var face = ui.Image(ui.Stretched("Face", root), UiArt.ButtonRound, raycastTarget: true);
        ui.Icon("Icon", root, icon, Layout.Centre, new Vector2(0, 6), 96);

        var pill = ui.Element("Cooldown", root, Layout.Bottom, new Vector2(0, -4), new Vector2(184, 58));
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
            var star = ui.Icon("GiftStar" + i, layer, UiArt.Icon("star"), Layout.Bottom, StarGiftAt + offset, 64);
            star.GameObject.SetActive(false);
            stars[i] = star.Transform;
        }
        return stars;
    }
}
