using Stardrift.Core;

namespace Stardrift.UI;

/// <summary>Which gift buttons the main view shows and when the calendar opens by itself. Decided each time the screen
/// is enabled and again the moment a tutorial step finishes, so a button a tip unlocks turns up (growing in) at once
/// rather than on the next visit; the calendar also opens the moment the items gift falls due.</summary>
public sealed partial class CabinScreen
{
    readonly ArrivingButton starGiftButton = new();
    readonly ArrivingButton itemsGiftButton = new();
    bool itemsGiftUnlocked;

    void ShowGiftButtons()
    {
        starGiftButton.Show(this, DailyGiftButton?.GameObject, DailyGiftButtonActivationCondition?.Resolve() ?? true);
        if (!Logic.HasGiftsLeft())
        {
            itemsGiftUnlocked = false;
            GiftsUI?.GameObject.SetActive(false);
            itemsGiftButton.Show(this, DailyItemsGiftButton?.GameObject, false);
            return;
        }
        itemsGiftUnlocked = GiftsUI is not null && TutorialStep.IsCompleted(GiftsUI.UnlockByTutorialStepId);
        TryOpenCalendar();
        itemsGiftButton.Show(this, DailyItemsGiftButton?.GameObject, itemsGiftUnlocked);
        UpdateDailyItemsGiftTimer();
    }

    /// <summary>Once per run the calendar opens by itself: the first moment the main view shows with the items gift
    /// unlocked and waiting. The cheap tests come first, since the countdown asks every second.</summary>
    void TryOpenCalendar()
    {
        if (GiftsUI is not { IsShowed: false } || !itemsGiftUnlocked || MainUI is { ActiveSelf: false }) return;
        if (Logic.GetDailyItemGiftsElapsedTime().TotalSeconds > 0 || !Logic.HasGiftsLeft()) return;
        GiftsUI.GameObject.SetActive(true);
        GiftsUI.IsShowed = true;
    }

    void TickDailyItemsGift()
    {
        UpdateDailyItemsGiftTimer();
        TryOpenCalendar();
    }

    void OnTutorialStepCompleted(string id)
    {
        if (IsActiveAndEnabled) ShowGiftButtons();
    }
}
