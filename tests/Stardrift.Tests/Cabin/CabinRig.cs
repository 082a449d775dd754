using Stardrift.Core;
using Stardrift.Platform.Audio;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Storage;
using Stardrift.Platform.UI;
using Stardrift.Scenes;
using Stardrift.Services;
using Stardrift.UI;

namespace Stardrift.Tests.Cabin;

/// <summary>The whole cabin as <see cref="CabinBuilder.Build"/> makes it, in a hidden container as the loader keeps it,
/// on a headless 1280x720 engine with a fake clock. Items: the striped wallpaper (on start), a lamp, a plant and two
/// gifts; the star gift gives 25 stars every 24 hours. Replicas are given per test, each with a voice clip named
/// "voice_" + its id, so the lines spoken can be read back from the recorded audio. Frames last 1/16 s.</summary>
sealed class CabinRig : IDisposable
{
    public const float Frame = 1f / 16f;
    public const string Table = "key|English|Russian\nui.hours|h|ч\nui.minutes|m|м\nui.seconds|s|с\n"
        + "ui.button.collect_daily_gift|Collect!|Забрать!\nline.a|Hello|Привет\nline.b|Bye|Пока\nline.c|Nice|Мило";

    static readonly AudioClip ClickClip = AudioClip.FromPcm16("click", new short[441], 22050, 1);

    public CabinRig(ReplicaConfig[]? replicas = null, bool development = true, Action<CabinRig>? before = null)
    {
        AudioController.Reset();
        LocalizationManager.Reset();
        Host = new HeadlessHost(Store, isDevelopment: development);
        Engine.Resources.Types.RegisterAssembly(typeof(CabinScreen).Assembly);
        var settings = new GameSettings { DailyGiftCount = 25, DailyGiftCooldown = 1440 };
        var items = new CollectionItemsConfig
        {
            Items =
            [
                new() { Id = "wallpaper_stripes", IsAvailableOnStart = true },
                new() { Id = "lamp", Price = 5 },
                new() { Id = "plant", Price = 5 },
                new() { Id = "gift_teddy", ItemType = ItemType.Gift, Days = 1 },
                new() { Id = "gift_robot", ItemType = ItemType.Gift, Days = 2 },
            ],
        };
        var lines = new ReplicasConfig { ShowTime = 4, AnimationTime = 0.5f, MaxAlpha = 0.9f, Replicas = replicas ?? [] };
        foreach (var replica in lines.Replicas) replica.AudioClip ??= AudioClip.FromPcm16("voice_" + replica.Id, new short[441], 22050, 1);
        Logic.Reset(Engine, new Definitions(settings, items, lines));
        LocalizationTable.Read(Table, LocalizationManager.Dictionary);
        // Appearance animations are the shop's business; here every item is simply there.
        foreach (var item in items.Items) Store.SetInt(CollectionItemView.AnimationPlayedKeyPrefix + item.Id, 1);
        before?.Invoke(this);

        Host.LoadScene("cabin", scene =>
        {
            var audio = scene.CreateObject("Audio");
            audio.AddComponent<AudioSource>();
            audio.AddComponent<AudioController>().buttonClickClip = ClickClip;
            var canvas = scene.CreateObject("Canvas", isUi: true);
            canvas.AddComponent<Canvas>();
            Container = scene.CreateObject("CabinUI", canvas.Transform, isUi: true);
            Container.RectTransform!.StretchToParent();
            Container.SetActive(false);
            (Screen, IdleSkinImage) = CabinBuilder.Build(Container.RectTransform!, Engine.Resources.Load<FontAsset>("Fonts/NotoSans-Bold"), Engine.Resources);
        });
        Logic.LoadPlayerState();
        Logic.RegisterCallbacks();
        Logic.SendEvent(UserEvent.SwitchToSplashScreen);
        Logic.SendEvent(UserEvent.Cabin);
    }

    public MemorySettingsStore Store { get; } = new();
    public HeadlessHost Host { get; }
    public Platform.Hosting.Engine Engine => Host.Engine;
    public Platform.App.MemoryLog Log => (Platform.App.MemoryLog)Host.Log;
    public GameObject Container { get; private set; } = null!;
    public CabinScreen Screen { get; private set; } = null!;
    public Image IdleSkinImage { get; private set; } = null!;
    public GiftsView Gifts => Screen.GiftsUI!;

    public static ReplicaConfig Idle(string id, float seconds, params string[] keys) =>
        new() { Id = id, TriggerType = ReplicaTriggerType.MainScreenIdle, TriggerData = new() { Float = seconds }, LocalizationKeys = keys };

    public static ReplicaConfig OnItem(string id, string item, params string[] keys) =>
        new() { Id = id, TriggerType = ReplicaTriggerType.ItemInstalled, TriggerData = new() { String = item }, LocalizationKeys = keys };

    public void Complete(string tutorialStepId) => Store.SetInt(TutorialStep.StoredKeyPrefix + tutorialStepId, 1);

    public void Install(string id) => Store.SetInt("IsItemBuy_" + id, (int)CollectionItemState.Installed);

    /// <summary>Shows the cabin container, as the loader does in the cabin states, and runs one frame.</summary>
    public void Show()
    {
        Container.SetActive(true);
        Step();
    }

    public void Hide()
    {
        Container.SetActive(false);
        Step();
    }

    public void Step(int frames = 1) => Host.Step(frames, Frame);

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>The voice clips played so far, in order, without the "voice_" prefix.</summary>
    public List<string> Spoken() => Host.Audio.Calls.Where(c => c.StartsWith("play voice_"))
        .Select(c => c["play voice_".Length..c.IndexOf(' ', "play ".Length)]).ToList();

    /// <summary>Steps <paramref name="seconds"/> of frames, noting each voice clip started and the real time it started at.</summary>
    public List<(string line, float at)> Listen(float seconds, List<(string line, float at)>? heard = null)
    {
        heard ??= new();
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            int before = Spoken().Count;
            Step();
            var spoken = Spoken();
            for (int k = before; k < spoken.Count; k++) heard.Add((spoken[k], Engine.Time.UnscaledTime));
        }
        return heard;
    }

    public bool BubbleShown => Screen.ReplicaContainer!.ActiveSelf;
    public float BubbleAlpha => Screen.ReplicaContainer!.GetComponent<CanvasGroup>()!.Alpha;
    public string BubbleText => Screen.ReplicaText!.Value;

    /// <summary>A left click on the centre of an element, as the pointer would make it.</summary>
    public void Click(Component element) => Host.Click(element.GameObject.RectTransform!.ScreenRect.Center);

    public void Dispose()
    {
        Host.Dispose();
        LocalizationManager.Reset();
        AudioController.Reset();
    }
}
