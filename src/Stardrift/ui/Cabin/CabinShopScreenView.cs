using System.Globalization;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.UI;

/// <summary>The cabin shop: one tab per collection, a sideways-scrolling row of cards for the collection shown and
/// the star balance. Opening the shop lists the first tab from the start of the row; a buy or an install returns
/// the cabin to its main view.</summary>
public sealed class CabinShopScreenView : Component
{
    public ScrollRect? Scroll;
    /// <summary>The cards are made under it.</summary>
    public RectTransform? Container;
    /// <summary>Copied for each listed item; kept inactive, so it is never taken for one of the listed cards.</summary>
    public CollectionItemShopView? ItemTemplate;
    public Text? StarsCount;
    /// <summary>Points at the first card once the row is listed.</summary>
    public TutorialStep? tutorialStep;
    /// <summary>The first one is the tab shown when the shop opens.</summary>
    public CollectionToggle[] Toggles = [];

    CollectionType currentType = CollectionType.Base;
    bool starsSubscribed;
    readonly List<CollectionItemShopView> cards = new();

    public CollectionType CurrentType => currentType;

    protected override void Awake()
    {
        foreach (var tab in Toggles)
            tab.Toggle.OnValueChanged += on =>
            {
                if (on) Init(tab.Type);
            };
    }

    protected override void OnEnable()
    {
        if (Toggles.Length == 0) return;
        Init(Toggles[0].Type);
        if (Scroll is not null) Scroll.HorizontalNormalizedPosition = 0f;
        foreach (var tab in Toggles) tab.Toggle.IsOn = false;
        Toggles[0].Toggle.IsOn = true;
    }

    protected override void OnDestroy()
    {
        if (starsSubscribed) Logic.StarsCountChanged -= StarsCountChangedHandler;
        starsSubscribed = false;
    }

    /// <summary>Lists the cards of one collection: the items still to buy, cheapest first, then the owned ones.</summary>
    public void Init(CollectionType type)
    {
        if (type != currentType && Scroll is not null) Scroll.HorizontalNormalizedPosition = 0f;
        currentType = type;
        if (!starsSubscribed)
        {
            Logic.StarsCountChanged += StarsCountChangedHandler;
            starsSubscribed = true;
        }

        cards.Clear();
        // By the switch on each card itself: while the shop is being shown, the children's hierarchy flags are
        // brought up only after this view's OnEnable, so a listed card can still read as inactive here.
        GameObject.GetComponentsInChildren(cards, includeInactive: true);
        foreach (var card in cards)
        {
            if (card == ItemTemplate || !card.GameObject.ActiveSelf) continue;
            card.OnBuy -= ClickMainButton;
            card.OnInstall -= ClickMainButton;
            card.GameObject.Destroy();
        }
        cards.Clear();

        if (ItemTemplate is not null && Container is not null)
        {
            var items = ShopListing.Of(type);
            for (int i = 0; i < items.Count; i++)
            {
                var card = Engine.Instantiate(ItemTemplate, Container);
                card.GameObject.SetActive(true);
                card.Init(items[i]);
                card.OnBuy += ClickMainButton;
                card.OnInstall += ClickMainButton;
                if (i == 0 && tutorialStep is not null)
                {
                    tutorialStep.element = card.GameObject.RectTransform;
                    tutorialStep.TryActivate();
                }
            }
        }
        StarsCountChangedHandler();
        // A development-mode milestone: a real-window test waits for the row it asked for.
        if (Engine.App.IsDevelopment) Engine.Log.Info("Shop lists: " + type);
    }

    public void StarsCountChangedHandler()
    {
        if (StarsCount is not null) StarsCount.Value = Logic.GetConsumableStars().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Presses the cabin's <see cref="CabinScreen.ToMainButton"/>, so the cabin's own handler takes it to the main view.</summary>
    public void ClickMainButton()
    {
        if (GetComponentInParent<CabinScreen>()?.ToMainButton is { } button)
            button.OnPointerClick(new PointerEventData { IsSynthetic = true });
    }
}
