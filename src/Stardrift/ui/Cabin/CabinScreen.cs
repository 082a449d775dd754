using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Routines;
using Stardrift.Platform.Tweens;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>
/// The cabin, the game's home screen, on the cabin container: switches between the main view, the shop and the
/// gifts view; keeps the star balance and the two daily gift buttons with their countdowns up to date
/// (CabinScreen.Gifts.cs); and lets the host speak its lines when the player idles or an item has been installed
/// (CabinScreen.Replicas.cs). Navigation is in CabinScreen.Navigation.cs.
/// </summary>
public sealed partial class CabinScreen : Component
{
    // Screens
    public GameObject? MainUI;
    public GameObject? ShopUI;
    public GiftsView? GiftsUI;

    // Buttons
    public Button? ToShopButton;
    public Button? ToMainButton;
    public Button? ToGiftsButton;

    // Daily star gift
    public Condition? DailyGiftButtonActivationCondition;
    public Button? DailyGiftButton;
    public Text? DailyGiftCooldown;
    public Transform[] DailyGiftStars = [];
    public GameObject? DailyGiftButtonAnimation;

    // Daily items gift
    public Button? DailyItemsGiftButton;
    public Image? DailyItemsGiftButtonImage;
    public Text? DailyItemsGiftCooldown;
    public GameObject? DailyItemsGiftButtonAnimation;

    // Other
    public Transform? Star;
    public Text? StarsCount;
    public GameObject? ReplicaContainer;
    public Text? ReplicaText;

    // Debug
    public Button? DebugAdd10StarsButton;

    Tween? dailyGiftTween;
    readonly List<Tween> dailyGiftStarsTweens = new();
    Tween? replicaTween;
    float idleReplicasTimer;

    RepeatingCall? dailyGiftTimer;
    RepeatingCall? dailyItemsGiftTimer;
    readonly List<CollectionItemView> itemViews = new();

    protected override void Awake()
    {
        // A development-only helper: outside development it is not there at all.
        if (DebugAdd10StarsButton is null) return;
        if (Engine.App.IsDevelopment) DebugAdd10StarsButton.OnClick += OnClickDebugAdd10StarsButton;
        else DebugAdd10StarsButton.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        InitCollectionItems();
        UpdateStarsCount();
        dailyGiftTimer = InvokeRepeating(UpdateDailyGiftTimer, 0f, 1f);
        dailyItemsGiftTimer = InvokeRepeating(TickDailyItemsGift, 0f, 1f);
        HideReplica();
        StartReplicas();
        ShowGiftButtons();
    }

    protected override void Start()
    {
        if (ToShopButton is not null) ToShopButton.OnClick += OnClickToShopButton;
        if (ToMainButton is not null) ToMainButton.OnClick += OnClickToMainButton;
        if (ToGiftsButton is not null) ToGiftsButton.OnClick += OnClickToGiftsButton;
        if (DailyGiftButton is not null) DailyGiftButton.OnClick += OnClickDailyGiftButton;
        // A lit "collect" on the items gift button leads to the calendar, where the gift is collected.
        if (DailyItemsGiftButton is not null && DailyItemsGiftButton != ToGiftsButton)
            DailyItemsGiftButton.OnClick += OnClickToGiftsButton;
        Logic.StarsCountChanged += UpdateStarsCount;
        Logic.ItemStatusesChanged += InitCollectionItems;
        Logic.TutorialStepCompleted += OnTutorialStepCompleted;
        LocalizationManager.LocalizationChanged += OnLanguageChanged;
    }

    protected override void OnDisable()
    {
        dailyGiftTimer?.Cancel();
        dailyItemsGiftTimer?.Cancel();
        dailyGiftTimer = dailyItemsGiftTimer = null;
        for (int i = 0; i < dailyGiftStarsTweens.Count; i++) dailyGiftStarsTweens[i].Kill();
        dailyGiftStarsTweens.Clear();
        starGiftButton.Stop(DailyGiftButton?.GameObject);
        itemsGiftButton.Stop(DailyItemsGiftButton?.GameObject);
    }

    protected override void OnDestroy()
    {
        Logic.StarsCountChanged -= UpdateStarsCount;
        Logic.ItemStatusesChanged -= InitCollectionItems;
        Logic.TutorialStepCompleted -= OnTutorialStepCompleted;
        LocalizationManager.LocalizationChanged -= OnLanguageChanged;
    }

    /// <summary>The countdowns are written by code with their units: they follow a language switch at once.</summary>
    void OnLanguageChanged()
    {
        if (!IsActiveAndEnabled) return;
        UpdateDailyGiftTimer();
        UpdateDailyItemsGiftTimer();
    }

    /// <summary>Shows or hides every item object of the cabin by its item's state, hidden ones included.</summary>
    public void InitCollectionItems()
    {
        itemViews.Clear();
        GameObject.GetComponentsInChildren(itemViews, includeInactive: true);
        for (int i = 0; i < itemViews.Count; i++) itemViews[i].Init();
        itemViews.Clear();
    }

    public void UpdateStarsCount()
    {
        if (StarsCount is not null) StarsCount.Value = Logic.GetConsumableStars().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void OnClickDebugAdd10StarsButton() => Logic.ChangeConsumableStarsCount(10);
}
