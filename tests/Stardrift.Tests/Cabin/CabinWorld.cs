using Stardrift.Core;
using Stardrift.Platform.Audio;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;
using Stardrift.Scenes;
using Stardrift.Services;
using Stardrift.Tests.Core;
using Stardrift.UI;

namespace Stardrift.Tests.Cabin;

/// <summary>The cabin as the game builds it, on a headless 1280x720 engine (see <see cref="LogicFixture"/>): a
/// <see cref="CabinScreen"/> whose main view holds an item object for every configured item and the gifts button,
/// whose shop and gifts view come from <see cref="ShopScreen"/> and <see cref="GiftsScreen"/>, and whose
/// ToMainButton is the shop's back button. The game is in the cabin; frames last 1/16 s, exact in floats.</summary>
public sealed class CabinWorld : IDisposable
{
    public const float Frame = 1f / 16f;
    public const string Table = "key|English|Russian\nui.hours|h|ч\nui.minutes|m|м\nui.seconds|s|с\n"
        + "ui.gifts.day|Day {0}|День {0}\nitem.required_item|Needs: {0}|Нужно: {0}\nglobe|Globe|Глобус\nlamp|Lamp|Лампа";

    static readonly AudioClip ShopClick = AudioClip.FromPcm16("shop", new short[2205], 22050, 1);

    /// <summary>Base: wall_a (on start) and wall_b replace each other; lamp and lamp2 cost the same; scope needs the
    /// globe; three gifts in the order 1, 3, 2 of their days. NY2020Event: tree.</summary>
    public static CollectionItemConfig[] Items() =>
    [
        new() { Id = "wall_a", IsAvailableOnStart = true, ReplaceItems = ["wall_b"], Price = 0 },
        new() { Id = "wall_b", ReplaceItems = ["wall_a"], Price = 10 },
        new() { Id = "globe", Price = 20 },
        new() { Id = "lamp", Price = 5, Sprite = Solid("lamp") },
        new() { Id = "scope", Price = 8, RequiredItemId = "globe" },
        new() { Id = "lamp2", Price = 5 },
        new() { Id = "gift_1", ItemType = ItemType.Gift, Days = 1, Sprite = Solid("gift_1") },
        new() { Id = "gift_3", ItemType = ItemType.Gift, Days = 3, Sprite = Solid("gift_3") },
        new() { Id = "gift_2", ItemType = ItemType.Gift, Days = 2, Sprite = Solid("gift_2") },
        new() { Id = "tree", CollectionType = CollectionType.NY2020Event, Price = 30 },
    ];

    public CabinWorld(CollectionItemConfig[]? items = null, Action<LogicFixture>? before = null)
    {
        AudioController.Reset();
        LocalizationManager.Reset();
        Core = new LogicFixture(items: items ?? Items());
        LocalizationTable.Read(Table, LocalizationManager.Dictionary);
        before?.Invoke(Core);
        var font = Engine.Resources.Load<FontAsset>("Fonts/NotoSans-Bold");
        Host.LoadScene("cabin", scene =>
        {
            var audio = scene.CreateObject("Audio");
            audio.AddComponent<AudioSource>();
            audio.AddComponent<AudioController>().shopButtonClickClip = ShopClick;

            var canvas = scene.CreateObject("Canvas", isUi: true);
            canvas.AddComponent<Canvas>();
            var root = scene.CreateObject("Cabin", canvas.Transform, isUi: true);
            root.SetActive(false);
            root.RectTransform!.StretchToParent();
            Screen = root.AddComponent<CabinScreen>();

            MainUI = scene.CreateObject("MainUI", root.Transform, isUi: true);
            MainUI.RectTransform!.StretchToParent();
            foreach (var item in Core.Items.Items)
                scene.CreateObject("Item_" + item.Id, MainUI.Transform, isUi: true).AddComponent<CollectionItemView>().Id = item.Id;
            var giftsButton = scene.CreateObject("ToGiftsButton", MainUI.Transform, isUi: true);
            giftsButton.AddComponent<Image>();
            Screen.ToGiftsButton = giftsButton.AddComponent<Button>();

            Shop = ShopScreenBuilder.Build(root.RectTransform!, font, Engine.Resources);
            Gifts = GiftsScreenBuilder.Build(root.RectTransform!, font, Engine.Resources);
            Screen.MainUI = MainUI;
            Screen.ShopUI = Shop.View.GameObject;
            Screen.GiftsUI = Gifts;
            Screen.ToMainButton = Shop.BackButton;
            root.SetActive(true);
        });
        Logic.LoadPlayerState();
        Logic.SendEvent(UserEvent.SwitchToSplashScreen);
        Logic.SendEvent(UserEvent.Cabin);
        Step();
    }

    public LogicFixture Core { get; }
    public HeadlessHost Host => Core.Host;
    public Platform.Hosting.Engine Engine => Host.Engine;
    public CabinScreen Screen { get; private set; } = null!;
    public GameObject MainUI { get; private set; } = null!;
    public ShopScreenParts Shop { get; private set; } = null!;
    public CabinShopScreenView ShopView => Shop.View;
    public GiftsView Gifts { get; private set; } = null!;

    public int ShopClicks => Host.Audio.Calls.Count(c => c.StartsWith("play shop "));

    public static Sprite Solid(string name) => Sprite.Whole(ImageData.Solid(4, 4, 255, 255, 255, 255, name));

    public void SetState(string id, CollectionItemState state) => Core.Store.SetInt("IsItemBuy_" + id, (int)state);

    public void SetStars(int stars) => Logic.ChangeConsumableStarsCount(stars - Logic.GetConsumableStars());

    /// <summary>Opens the shop with the cabin's own button handler, as the shop button does.</summary>
    public void OpenShop()
    {
        Screen.OnClickToShopButton();
        Step();
    }

    /// <summary>The listed cards in row order.</summary>
    public List<CollectionItemShopView> Cards() => ShopView.Container!.GameObject.GetComponentsInChildren<CollectionItemShopView>();

    public List<string> CardIds() => Cards().Select(c => c.Config!.Id).ToList();

    public CollectionItemShopView Card(string id) => Cards().Single(c => c.Config!.Id == id);

    public CollectionItemView ItemObject(string id) =>
        MainUI.GetComponentsInChildren<CollectionItemView>(includeInactive: true).Single(v => v.Id == id);

    public void Step(int frames = 1) => Host.Step(frames, Frame);

    /// <summary>A left click on the centre of an element, as the pointer would make it.</summary>
    public void Click(Component element) => Host.Click(element.GameObject.RectTransform!.ScreenRect.Center);

    public void Dispose()
    {
        Core.Dispose();
        LocalizationManager.Reset();
        AudioController.Reset();
    }
}
