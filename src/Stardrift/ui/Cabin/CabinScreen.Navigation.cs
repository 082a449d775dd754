using Stardrift.Core;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>The three views: the main view and the shop are game states of their own; the gifts view is an
/// overlay within the cabin, so opening it sends no event.</summary>
public sealed partial class CabinScreen
{
    public void OnClickToMainButton()
    {
        MainUI?.SetActive(true);
        ShopUI?.SetActive(false);
        GiftsUI?.GameObject.SetActive(false);
        Logic.SendEvent(UserEvent.Cabin);
        AudioController.PlaySound(AudioController.Sound.ButtonClick);
        UpdateStarsCount();
        ResetIdleReplicas();
        HideReplica();
        StartReplicas();
    }

    public void OnClickToShopButton()
    {
        MainUI?.SetActive(false);
        ShopUI?.SetActive(true);
        GiftsUI?.GameObject.SetActive(false);
        Logic.SendEvent(UserEvent.CabinShop);
        AudioController.PlaySound(AudioController.Sound.ButtonClick);
        StopReplicas();
    }

    public void OnClickToGiftsButton()
    {
        GiftsUI?.GameObject.SetActive(true);
        ToGiftsButton?.GameObject.SetActive(Logic.HasGiftsLeft());
        AudioController.PlaySound(AudioController.Sound.ButtonClick);
        StopReplicas();
    }
}
