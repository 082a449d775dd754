using System.Collections;
using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Routines;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>The daily items gift calendar: a cell per gift item in the order they are given, the countdown to the
/// next gift (refreshed every second while shown) and the button that collects it.</summary>
public sealed class GiftsView : Component
{
    public const string CountdownFormat = "{0:00}{1}:{2:00}{3}";
    static readonly Color WaitingTint = new(0.5f, 0.5f, 0.5f, 1f);
    static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>Parent of the day cells.</summary>
    public RectTransform? Container;
    /// <summary>Shown while the next gift is not yet available.</summary>
    public GameObject? NextRewardTimerContainer;
    public Text? NextRewardTimerText;
    public Button? CollectButton;
    public Button? CloseButton;
    /// <summary>Shown while the next gift is not yet available.</summary>
    public GameObject? CloseMessage;
    /// <summary>The tutorial step whose completion unlocks the items gift; read by the cabin.</summary>
    public string UnlockByTutorialStepId = "";

    /// <summary>Whether the cabin has opened this view by itself in this run; set by the cabin, never stored.</summary>
    public bool IsShowed { get; set; }

    readonly List<GiftItemView> cells = new();
    CountdownText countdown;

    protected override void Awake()
    {
        if (CollectButton is not null) CollectButton.OnClick += ClickCollectButton;
        if (CloseButton is not null) CloseButton.OnClick += Close;
        LocalizationManager.LocalizationChanged += OnLanguageChanged;
    }

    protected override void OnDestroy() => LocalizationManager.LocalizationChanged -= OnLanguageChanged;

    /// <summary>The countdown's units follow a language switch at once, not at the next second.</summary>
    void OnLanguageChanged()
    {
        var r = Logic.GetDailyItemGiftsElapsedTime();
        if (IsActiveAndEnabled && r.TotalSeconds > 0) ShowCountdown(r);
    }

    protected override void OnEnable()
    {
        Init();
        StartRoutine(UpdateTimer());
    }

    protected override void OnDisable() => StopAllRoutines();

    /// <summary>Gives each day cell under <see cref="Container"/> its gift item, in the order the gifts are given.</summary>
    public void Init()
    {
        if (Container is null) return;
        var gifts = GiftsInOrder();
        cells.Clear();
        Container.GameObject.GetComponentsInChildren(cells, includeInactive: true);
        for (int i = 0; i < cells.Count; i++)
        {
            // A cell past the last gift item has nothing to draw.
            bool used = i < gifts.Count;
            cells[i].GameObject.SetActive(used);
            if (used) cells[i].Init(gifts[i]);
        }
        cells.Clear();
    }

    /// <summary>The countdown: once a second of game time while the view is shown.</summary>
    public IEnumerator UpdateTimer()
    {
        while (true)
        {
            var r = Logic.GetDailyItemGiftsElapsedTime();
            bool available = r.TotalSeconds <= 0;
            if (CollectButton?.GetComponent<Image>() is { } image) image.Color = available ? Color.White : WaitingTint;
            if (CollectButton is not null) CollectButton.Interactable = available;
            NextRewardTimerContainer?.SetActive(!available);
            if (available) countdown.ShowPlain(NextRewardTimerText, "");
            else ShowCountdown(r);
            CloseMessage?.SetActive(!available);
            yield return OneSecond;
        }
    }

    /// <summary>Over an hour: the hours (0 to 23: whole days are dropped) and minutes; else minutes and seconds.</summary>
    void ShowCountdown(TimeSpan r)
    {
        if (r.TotalMinutes > 60)
            countdown.Show(NextRewardTimerText, CountdownFormat, r.Hours, LocalizationManager.Localize("ui.hours"),
                r.Minutes, LocalizationManager.Localize("ui.minutes"));
        else
            countdown.Show(NextRewardTimerText, CountdownFormat, r.Minutes, LocalizationManager.Localize("ui.minutes"),
                r.Seconds, LocalizationManager.Localize("ui.seconds"));
    }

    public void ClickCollectButton()
    {
        GameObject.SetActive(false);
        Logic.CollectDailyItemsGift();
        if (GetComponentInParent<CabinScreen>() is not { } cabin) return;
        cabin.InitCollectionItems();
        cabin.ToGiftsButton?.GameObject.SetActive(Logic.HasGiftsLeft());
        cabin.StartReplicas();
    }

    void Close() => GameObject.SetActive(false);

    static List<CollectionItemConfig> GiftsInOrder()
    {
        var gifts = new List<(CollectionItemConfig item, int index)>();
        var items = Logic.Defs.ItemsCollection.Items;
        for (int i = 0; i < items.Length; i++)
            if (items[i].ItemType == ItemType.Gift) gifts.Add((items[i], i));
        gifts.Sort(static (a, b) => a.item.Days != b.item.Days ? a.item.Days.CompareTo(b.item.Days) : a.index.CompareTo(b.index));
        var result = new List<CollectionItemConfig>(gifts.Count);
        foreach (var g in gifts) result.Add(g.item);
        return result;
    }
}
