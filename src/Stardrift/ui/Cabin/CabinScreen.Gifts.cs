using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Tweens;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>The two daily gift buttons: their countdowns, refreshed every second while the cabin is shown, and the
/// star gift's collection with its pulse and its stars flying to the counter (neither with reduced motion).</summary>
public sealed partial class CabinScreen
{
    public const string CollectDailyGiftKey = "ui.button.collect_daily_gift";
    public const string DailyGiftFormat = "{0:00} : {1:00}";
    public const string DailyItemsGiftHoursFormat = "{0:00}{1} : {2:00}{3}";
    public const string DailyItemsGiftMinutesFormat = "{0:00}{1}: {2:00}{3}";

    static readonly Color WaitingTint = new(0.5f, 0.5f, 0.5f, 1f);

    CountdownText dailyGiftText;
    CountdownText dailyItemsGiftText;

    public void UpdateDailyGiftTimer()
    {
        var r = Logic.GetDailyGiftElapsedTime();
        if (r.TotalMinutes >= 60) dailyGiftText.Show(DailyGiftCooldown, DailyGiftFormat, (int)r.TotalHours, r.Minutes);
        else if (r.TotalSeconds > 0) dailyGiftText.Show(DailyGiftCooldown, DailyGiftFormat, (int)r.TotalMinutes, r.Seconds);
        else dailyGiftText.ShowPlain(DailyGiftCooldown, LocalizationManager.Localize(CollectDailyGiftKey));

        bool ready = r.TotalSeconds <= 0;
        if (DailyGiftButton is not null) DailyGiftButton.Interactable = ready;
        DailyGiftButtonAnimation?.SetActive(ready);
    }

    /// <summary>Counts total hours, so a clock set back shows more than 24 (the calendar wraps its hours instead).</summary>
    public void UpdateDailyItemsGiftTimer()
    {
        var r = Logic.GetDailyItemGiftsElapsedTime();
        if (r.TotalMinutes >= 60)
            dailyItemsGiftText.Show(DailyItemsGiftCooldown, DailyItemsGiftHoursFormat, (int)r.TotalHours,
                LocalizationManager.Localize("ui.hours"), r.Minutes, LocalizationManager.Localize("ui.minutes"));
        else if (r.TotalSeconds > 0)
            dailyItemsGiftText.Show(DailyItemsGiftCooldown, DailyItemsGiftMinutesFormat, (int)r.TotalMinutes,
                LocalizationManager.Localize("ui.minutes"), r.Seconds, LocalizationManager.Localize("ui.seconds"));
        else dailyItemsGiftText.ShowPlain(DailyItemsGiftCooldown, LocalizationManager.Localize(CollectDailyGiftKey));

        bool waiting = r.TotalSeconds > 0;
        if (DailyItemsGiftButtonImage is not null) DailyItemsGiftButtonImage.Color = waiting ? WaitingTint : Color.White;
        DailyItemsGiftButtonAnimation?.SetActive(!waiting);
    }

    public void OnClickDailyGiftButton()
    {
        if (Logic.GetDailyGiftElapsedTime().TotalSeconds > 0) return;
        Logic.CollectDailyGift();

        dailyGiftTween?.Kill();
        starGiftButton.Stop(DailyGiftButton?.GameObject);
        // Reduced motion: the balance simply shows the new count, without the pulse and the flying stars.
        if (!PlayerSettings.ReducedMotion) PlayGiftAnimation();

        UpdateStarsCount();
        UpdateDailyGiftTimer();
    }

    void PlayGiftAnimation()
    {
        if (DailyGiftButton?.GameObject.RectTransform is { } button)
            dailyGiftTween = Tween.Sequence(this)
                .Append(button.ScaleTo(1.2f, 0.5f))
                .Append(button.ScaleTo(1f, 0.5f));

        for (int i = 0; i < DailyGiftStars.Length; i++)
            dailyGiftStarsTweens.Add(FlyToCounter(DailyGiftStars[i], last: i == DailyGiftStars.Length - 1));
    }

    /// <summary>One star's flight: it swells, waits, flies to where the counter's star is now, and goes back home
    /// hidden. Game time, the library's default easing. The last star's landing is a development-mode milestone,
    /// what a real-window test waits for.</summary>
    Sequence FlyToCounter(Transform star, bool last)
    {
        star.GameObject.SetActive(true);
        var home = star.Position;
        var target = Star?.Position ?? home;
        return Tween.Sequence(this)
            .Append(star.ScaleTo(1.3f, 0.1f))
            .AppendInterval(0.3f)
            .Append(star.MoveTo(target, 1f, snapping: false))
            .AppendCallback(() => star.GameObject.SetActive(false))
            .OnComplete(() =>
            {
                star.Position = home;
                star.GameObject.SetActive(false);
                if (last && Engine.App.IsDevelopment) Engine.Log.Info("Star gift landed");
            });
    }
}
