using Stardrift.Core;
using Stardrift.Platform.Audio;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.Storage;
using Stardrift.Platform.UI;
using Stardrift.Scenes;
using Stardrift.Services;
using Stardrift.Tests.Core;
using Stardrift.UI;

namespace Stardrift.Tests.Cabin;

/// <summary>The cabin on a headless 1280x720 engine (see <see cref="LogicFixture"/>), with the game in the cabin, an
/// audio controller whose button clicks play "click" and shop clicks "shop", and frames of 1/16 s (exact in floats).
/// Built one of two ways:
/// <list type="bullet">
/// <item><see cref="Whole"/>: the whole cabin as <see cref="CabinBuilder.Build"/> makes it, in a hidden container as
/// the loader keeps it (<see cref="Show"/>, <see cref="Hide"/>), on <see cref="WholeItems"/>, with the replicas a test
/// gives and every item's appearance animation already played; nothing has run yet.</item>
/// <item><see cref="Assembled"/>: a <see cref="CabinScreen"/> put together in code, shown, after one frame: its main
/// view holds an item object for every configured item (<see cref="ShopItems"/> unless given) and the gifts button;
/// its shop (<see cref="Shop"/>) and gifts view come from their builders.</item>
/// </list></summary>
public sealed partial class CabinFixture : IDisposable
{
    public const float Frame = 1f / 16f;
    public const string Table = "key|English|Russian\nui.hours|h|ч\nui.minutes|m|м\nui.seconds|s|с\n"
        + "ui.button.collect_daily_gift|Collect!|Забрать!\nui.gifts.day|Day {0}|День {0}\nitem.required_item|Needs: {0}|Нужно: {0}\n"
        + "globe|Globe|Глобус\nlamp|Lamp|Лампа\nline.a|Hello|Привет\nline.b|Bye|Пока\nline.c|Nice|Мило";

    static readonly AudioClip ClickClip = AudioClip.FromPcm16("click", new short[441], 22050, 1);
    static readonly AudioClip ShopClickClip = AudioClip.FromPcm16("shop", new short[2205], 22050, 1);

    CabinFixture(LogicFixture core)
    {
        Core = core;
        LocalizationTable.Read(Table, LocalizationManager.Dictionary);
    }

    /// <summary>The striped wallpaper (on start), a lamp and a plant at 5 stars, and two gifts (days 1 and 2); the star
    /// gift gives 25 stars every 24 hours.</summary>
    public static CollectionItemConfig[] WholeItems() =>
    [
        new() { Id = "wallpaper_stripes", IsAvailableOnStart = true },
        new() { Id = "lamp", Price = 5 },
        new() { Id = "plant", Price = 5 },
        new() { Id = "gift_teddy", ItemType = ItemType.Gift, Days = 1 },
        new() { Id = "gift_robot", ItemType = ItemType.Gift, Days = 2 },
    ];

    /// <summary>Base: wall_a (on start) and wall_b replace each other; lamp and lamp2 cost the same; scope needs the
    /// globe; three gifts in the order 1, 3, 2 of their days. NY2020Event: tree.</summary>
    public static CollectionItemConfig[] ShopItems() =>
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

    /// <summary>The whole cabin. Each replica speaks a voice clip named "voice_" + its id, so the lines spoken can be
    /// read back from the recorded audio; <paramref name="before"/> runs on the store before the cabin is built.</summary>
    public static CabinFixture Whole(ReplicaConfig[]? replicas = null, bool development = true, Action<CabinFixture>? before = null)
    {
        var lines = new ReplicasConfig { ShowTime = 4, AnimationTime = 0.5f, MaxAlpha = 0.9f, Replicas = replicas ?? [] };
        foreach (var replica in lines.Replicas) replica.AudioClip ??= AudioClip.FromPcm16("voice_" + replica.Id, new short[441], 22050, 1);
        var f = new CabinFixture(new LogicFixture(items: WholeItems(), replicas: lines, development: development));
        f.Engine.Resources.Types.RegisterAssembly(typeof(CabinScreen).Assembly);
        // Appearance animations are the shop's business; here every item is simply there.
        foreach (var item in f.Core.Items.Items) f.Store.SetInt(CollectionItemView.AnimationPlayedKeyPrefix + item.Id, 1);
        before?.Invoke(f);

        f.Host.LoadScene("cabin", scene =>
        {
            var canvas = AddAudioAndCanvas(scene);
            f.Container = scene.CreateObject("CabinUI", canvas.Transform, isUi: true);
            f.Container.RectTransform!.StretchToParent();
            f.Container.SetActive(false);
            (f.Screen, f.IdleSkinImage) = CabinBuilder.Build(f.Container.RectTransform!, f.Font, f.Engine.Resources);
        });
        Logic.LoadPlayerState();
        Logic.RegisterCallbacks();
        f.EnterCabin();
        return f;
    }

    /// <summary>The cabin screen assembled in code, shown; its ToMainButton is the shop's back button.</summary>
    public static CabinFixture Assembled(CollectionItemConfig[]? items = null)
    {
        var f = new CabinFixture(new LogicFixture(items: items ?? ShopItems()));
        f.Host.LoadScene("cabin", scene =>
        {
            var canvas = AddAudioAndCanvas(scene);
            var root = scene.CreateObject("Cabin", canvas.Transform, isUi: true);
            f.Container = root;
            root.SetActive(false);
            root.RectTransform!.StretchToParent();
            f.Screen = root.AddComponent<CabinScreen>();

            var main = scene.CreateObject("MainUI", root.Transform, isUi: true);
            main.RectTransform!.StretchToParent();
            foreach (var item in f.Core.Items.Items)
                scene.CreateObject("Item_" + item.Id, main.Transform, isUi: true).AddComponent<CollectionItemView>().Id = item.Id;
            var giftsButton = scene.CreateObject("ToGiftsButton", main.Transform, isUi: true);
            giftsButton.AddComponent<Image>();
            f.Screen.ToGiftsButton = giftsButton.AddComponent<Button>();

            f.Shop = ShopScreenBuilder.Build(root.RectTransform!, f.Font, f.Engine.Resources);
            f.Screen.MainUI = main;
            f.Screen.ShopUI = f.Shop.View.GameObject;
            f.Screen.GiftsUI = GiftsScreenBuilder.Build(root.RectTransform!, f.Font, f.Engine.Resources);
            f.Screen.ToMainButton = f.Shop.BackButton;
            root.SetActive(true);
        });
        Logic.LoadPlayerState();
        f.EnterCabin();
        f.Step();
        return f;
    }

    static GameObject AddAudioAndCanvas(Scene scene)
    {
        var audio = scene.CreateObject("Audio");
        audio.AddComponent<AudioSource>();
        var controller = audio.AddComponent<AudioController>();
        controller.buttonClickClip = ClickClip;
        controller.shopButtonClickClip = ShopClickClip;
        var canvas = scene.CreateObject("Canvas", isUi: true);
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    void EnterCabin()
    {
        Logic.SendEvent(UserEvent.SwitchToSplashScreen);
        Logic.SendEvent(UserEvent.Cabin);
    }

    public LogicFixture Core { get; }
    public HeadlessHost Host => Core.Host;
    public Platform.Hosting.Engine Engine => Host.Engine;
    public MemorySettingsStore Store => Core.Store;
    public Platform.App.MemoryLog Log => Core.Log;
    FontAsset Font => Engine.Resources.Load<FontAsset>("Fonts/NotoSans-Bold");

    /// <summary>The object the cabin screen sits in (hidden at first in the whole cabin).</summary>
    public GameObject Container { get; private set; } = null!;
    public CabinScreen Screen { get; private set; } = null!;
    public GameObject MainUI => Screen.MainUI!;
    public GiftsView Gifts => Screen.GiftsUI!;
    public CabinShopScreenView ShopView => Screen.ShopUI!.GetComponent<CabinShopScreenView>()!;

    /// <summary>The whole cabin's ship model on the shelf.</summary>
    public Image IdleSkinImage { get; private set; } = null!;

    /// <summary>The assembled cabin's shop parts.</summary>
    public ShopScreenParts Shop { get; private set; } = null!;

    public static Sprite Solid(string name) => Sprite.Whole(ImageData.Solid(4, 4, 255, 255, 255, 255, name));

    public void Dispose() => Core.Dispose();
}
