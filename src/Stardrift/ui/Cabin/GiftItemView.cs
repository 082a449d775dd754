using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>One day of the gifts calendar: the day caption, the gift's icon and the mark of a gift received.
/// A received gift's icon is greyed.</summary>
public sealed class GiftItemView : Component
{
    public static readonly Color ReceivedTint = new(0.5f, 0.5f, 0.5f, 1f);

    public Text? Day;
    public Image? Icon;
    public GameObject? Mark;

    public void Init(CollectionItemConfig config)
    {
        if (Day is not null) LocalizedText.On(Day).Show("ui.gifts.day", config.Days);
        if (Icon is not null) Icon.Sprite = config.Sprite;
        bool received = Logic.GetItemState(config.Id) != CollectionItemState.Locked;
        Mark?.SetActive(received);
        if (Icon is not null) Icon.Color = received ? ReceivedTint : Color.White;
    }
}
