using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Tests.Cabin;

/// <summary>What a test does in the cabin and reads back from it.</summary>
public sealed partial class CabinFixture
{
    public static ReplicaConfig Idle(string id, float seconds, params string[] keys) =>
        new() { Id = id, TriggerType = ReplicaTriggerType.MainScreenIdle, TriggerData = new() { Float = seconds }, LocalizationKeys = keys };

    public static ReplicaConfig OnItem(string id, string item, params string[] keys) =>
        new() { Id = id, TriggerType = ReplicaTriggerType.ItemInstalled, TriggerData = new() { String = item }, LocalizationKeys = keys };

    public void Complete(string tutorialStepId) => Store.SetInt(TutorialStep.StoredKeyPrefix + tutorialStepId, 1);

    public void SetState(string id, CollectionItemState state) => Store.SetInt("IsItemBuy_" + id, (int)state);

    public void Install(string id) => SetState(id, CollectionItemState.Installed);

    public void SetStars(int stars) => Logic.ChangeConsumableStarsCount(stars - Logic.GetConsumableStars());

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

    /// <summary>A left click on the centre of an element, as the pointer would make it.</summary>
    public void Click(Component element) => Host.Click(element.GameObject.RectTransform!.ScreenRect.Center);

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

    public int ShopClicks => Host.Audio.Calls.Count(c => c.StartsWith("play shop "));

    public bool BubbleShown => Screen.ReplicaContainer!.ActiveSelf;
    public float BubbleAlpha => Screen.ReplicaContainer!.GetComponent<CanvasGroup>()!.Alpha;
    public string BubbleText => Screen.ReplicaText!.Value;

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
}
