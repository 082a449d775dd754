using Stardrift.Platform.Objects;
using Stardrift.Platform.Resources;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>Builds the whole cabin inside the cabin container: the <see cref="CabinScreen"/> with its main view (the
/// room with the host, the garland and every item; the balance, the gift buttons and the navigation), the shop and
/// the gifts calendar, both hidden until the screen opens them. The daily star gift button shows once the condition
/// asset at <see cref="DailyGiftConditionPath"/> holds (always, when that asset is missing or broken).</summary>
public static class CabinBuilder
{
    public const string DailyGiftConditionPath = "Tutorial/Conditions/DailyGiftUnlocked";

    /// <returns>The screen, and the ship model's picture on the shelf, which the skin controller dresses.</returns>
    public static (CabinScreen Screen, Image IdleSkinImage) Build(RectTransform cabinContainer, FontAsset font, ResourceLoader resources)
    {
        var ui = new UiFactory(resources, font);
        var root = UiFactory.BeginBuild("Cabin", cabinContainer);
        var rt = root.RectTransform!;
        var screen = root.AddComponent<CabinScreen>();

        var main = ui.Stretched("MainUI", rt);
        var room = CabinRoomBuilder.Build(ui, main);
        CabinControlsBuilder.Build(ui, main, screen);
        screen.MainUI = main.GameObject;
        screen.ReplicaContainer = room.ReplicaContainer;
        screen.ReplicaText = room.ReplicaText;

        var shop = ShopScreenBuilder.Build(rt, ui);
        screen.ShopUI = shop.View.GameObject;
        screen.ToMainButton = shop.BackButton;
        screen.GiftsUI = GiftsScreenBuilder.Build(rt, ui);

        screen.DailyGiftButtonActivationCondition = TutorialAssets.Load<Condition>(resources, DailyGiftConditionPath);

        root.SetActive(true);
        return (screen, room.IdleSkinImage);
    }

}
