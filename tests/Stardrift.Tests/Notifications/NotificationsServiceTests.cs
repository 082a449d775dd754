/*
 * Checks that the notification service reminds the player of the next items gift when the game
 * loses focus or ends, and withdraws the reminder when the player returns. The tests store a gift
 * time through the fixture, drive focus, quit and a manual clock, and then read the layer's
 * schedule, the recording presenter and the log. Leaving also clears earlier notifications, so at
 * most one reminder is ever waiting in these tests. Send is called directly where its own rule for
 * scheduled and delivered ids is under test.
 */
using System.Globalization;
using Stardrift.Core;
using Stardrift.Platform.Notifications;
using Stardrift.Services;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Notifications;

/// <summary>
/// The tests change the static Logic and the static localization table, so they share one
/// collection and do not run in parallel.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class NotificationsServiceTests
{
    const int DailyReward = (int)NotificationId.DailyReward;

    [Fact]
    public void Leaving_three_hours_before_the_items_gift_schedules_one_reminder_and_coming_back_cancels_it()
    {
        using var f = new NotificationsFixture();
        var culture = CultureInfo.GetCultureInfo("de-DE");
        // Culture and language are set apart from each other: the culture formats the time in the
        // log line, the language picks the notification's texts.
        f.Engine.App.Culture = culture;
        LocalizationManager.Dictionary["Russian"] = new() { ["notification.DailyReward.title"] = "Подарок ждёт" };
        LocalizationManager.Language = "Russian";
        f.GiftDueIn(TimeSpan.FromHours(3));

        f.Leave();
        var layer = f.RequireLayer;
        Assert.Equal(1, layer.ScheduledCount);
        Assert.Equal(NotificationStatus.Scheduled, layer.GetStatus(DailyReward));
        // The clock is manual and does not move while leaving, so the time read here is the one
        // the service used.
        var fireTime = f.Clock.UtcNow.AddHours(3);
        Assert.Equal(new DesktopNotification
        {
            Title = "Подарок ждёт",
            Text = "notification.DailyReward.text", // no row: the key itself
            LargeIcon = "large",
            FireTime = fireTime,
        }, layer.GetNotification(DailyReward));
        Assert.Equal(
            $"[NotificationsService] Sending notification on channel: Rewards with id : DailyReward. Fire time: {fireTime.ToString("G", culture)}",
            Assert.Single(f.Log.Infos));
        var channel = Assert.Single(layer.Channels);
        Assert.Equal(new NotificationChannelSettings { Id = "Rewards", Name = "Rewards", Description = "Rewards" }, channel);

        f.Return();
        Assert.Equal(NotificationStatus.None, layer.GetStatus(DailyReward));
        Assert.Equal(0, layer.ScheduledCount);
    }

    public static TheoryData<string> NothingToRemind => ["available now", "available a day ago", "every gift owned"];

    [Theory]
    [MemberData(nameof(NothingToRemind))]
    public void Leaving_with_nothing_to_remind_schedules_nothing_and_clears_earlier_notifications(string situation)
    {
        using var f = new NotificationsFixture();
        switch (situation)
        {
            case "available now": f.GiftDueIn(TimeSpan.Zero); break;
            // A negative span puts the gift time in the past.
            case "available a day ago": f.GiftDueIn(TimeSpan.FromDays(-1)); break;
            default:
                // The gift is still three hours away here, so only owning every gift item can keep
                // the reminder from being scheduled.
                f.GiftDueIn(TimeSpan.FromHours(3));
                foreach (var item in f.Game.Items.Items)
                    if (item.ItemType == ItemType.Gift) Logic.BuyItem(item);
                break;
        }
        // This notification is an hour from firing when focus is lost, so its status afterwards
        // shows whether leaving clears what was scheduled before.
        f.Service.Send(NotificationChannel.Rewards, NotificationId.Test, TimeSpan.FromHours(1));

        f.Leave();
        Assert.Equal(NotificationStatus.None, f.RequireLayer.GetStatus((int)NotificationId.Test));
        Assert.Equal(NotificationStatus.None, f.RequireLayer.GetStatus(DailyReward));
    }

    [Fact]
    public void Leaving_and_returning_repeatedly_never_leaves_more_than_one_reminder()
    {
        using var f = new NotificationsFixture();
        f.GiftDueIn(TimeSpan.FromHours(3));
        // Taken once before the loop, as the gift time itself stays fixed while the clock moves.
        var giftTime = f.Clock.UtcNow.AddHours(3);
        for (int i = 0; i < 4; i++)
        {
            f.Leave();
            Assert.Equal(1, f.RequireLayer.ScheduledCount);
            // Calls the handler directly, to repeat the loss of focus with no return in between.
            f.Service.ApplicationOnfocusChanged(false); // a second "focus lost" without coming back
            Assert.Equal(1, f.RequireLayer.ScheduledCount);
            // Each round brings the gift ten minutes closer, so a delay kept from the first round
            // would give a wrong fire time at the end.
            f.Clock.Advance(TimeSpan.FromMinutes(10));
            f.Return();
            Assert.Equal(0, f.RequireLayer.ScheduledCount);
        }

        Assert.True(f.Engine.App.RequestQuit());
        Assert.Equal(1, f.RequireLayer.ScheduledCount);
        // Four rounds have used 40 minutes, so the reminder made on quitting is 2 h 20 min away
        // and still falls on the original gift time.
        Assert.Equal(giftTime, f.RequireLayer.GetNotification(DailyReward)!.FireTime);
        // No line may say "Updating notification": a repeated loss of focus must not go through
        // the path that moves an existing reminder.
        Assert.All(f.Log.Infos, line => Assert.Contains("Sending notification", line));
    }

    public static TheoryData<string> WaysToEnd => ["close button", "refused transition", "refused close"];

    /// <summary>Guards against a quit that bypasses the close request (Logic quits after a refused transition)
    /// leaving no reminder.</summary>
    [Theory]
    [MemberData(nameof(WaysToEnd))]
    public void Every_way_the_game_ends_schedules_the_reminder_and_a_refused_close_ends_nothing(string way)
    {
        using var f = new NotificationsFixture();
        f.GiftDueIn(TimeSpan.FromHours(3));
        switch (way)
        {
            case "close button": Assert.True(f.Engine.App.RequestQuit()); break;
            case "refused transition": Logic.SendEvent(UserEvent.SwitchToPlanetMenu); break; // "_" leads nowhere but the splash
            default:
                // One handler answering false is enough to refuse the close, so RequestQuit
                // returns false and the game goes on.
                f.Engine.App.WantsToQuit += () => false;
                Assert.False(f.Engine.App.RequestQuit());
                break;
        }

        bool ended = way != "refused close";
        Assert.Equal(ended, f.Engine.App.IsQuitRequested);
        // A refused close must leave no reminder behind, since the player is still in the game.
        Assert.Equal(ended ? 1 : 0, f.RequireLayer.ScheduledCount);
        // Lines are picked by their text, so other messages logged on the way out do not disturb
        // the count.
        Assert.Equal(ended ? 1 : 0, f.Log.Infos.Count(line => line.Contains("Sending notification")));
    }

    [Fact]
    public void Send_moves_a_reminder_still_scheduled_and_leaves_a_delivered_one_alone()
    {
        using var f = new NotificationsFixture();
        var culture = f.Engine.App.Culture;
        var start = f.Clock.UtcNow;
        f.Service.Send(NotificationChannel.Rewards, NotificationId.DailyReward, TimeSpan.FromHours(1));
        // The delay counts from now, not from the earlier fire time: one hour, then two, gives
        // start plus two hours and not plus three.
        f.Service.Send(NotificationChannel.Rewards, NotificationId.DailyReward, TimeSpan.FromHours(2));
        Assert.Equal(1, f.RequireLayer.ScheduledCount);
        Assert.Equal(start.AddHours(2), f.RequireLayer.GetNotification(DailyReward)!.FireTime);
        Assert.Equal(
            $"[NotificationsService] Updating notification on channel: Rewards with id : DailyReward. Fire time: {start.AddHours(2).ToString("G", culture)}",
            f.Log.Infos[1]);

        // The clock jumps exactly to the fire time, and the step that follows lets the layer
        // deliver the reminder.
        f.Clock.Advance(TimeSpan.FromHours(2));
        f.Game.Host.Step();
        // Counted after the delivery, so that only a line written by the next Send could change
        // it.
        int lines = f.Log.Infos.Count;
        f.Service.Send(NotificationChannel.Rewards, NotificationId.DailyReward, TimeSpan.FromHours(5));
        // The id keeps its delivered status: Send neither schedules it again nor logs anything.
        Assert.Equal(NotificationStatus.Delivered, f.RequireLayer.GetStatus(DailyReward));
        Assert.Equal(lines, f.Log.Infos.Count);
    }

    [Fact]
    public void A_reminder_due_while_the_game_runs_in_the_background_is_shown_and_logged_as_received()
    {
        using var f = new NotificationsFixture();
        f.GiftDueIn(TimeSpan.FromHours(3));
        f.Leave();
        // Leaves two seconds to go. One second of steps must show nothing, and two more carry the
        // clock past the fire time.
        f.Clock.Advance(TimeSpan.FromHours(3) - TimeSpan.FromSeconds(2));
        f.Game.Host.StepSeconds(1);
        Assert.Empty(f.Presenter.Shown);

        f.Game.Host.StepSeconds(2);
        var shown = Assert.Single(f.Presenter.Shown);
        Assert.Equal(("notification.DailyReward.title", "notification.DailyReward.text", "Rewards"), (shown.Title, shown.Text, shown.Channel));
        Assert.Equal(NotificationStatus.Delivered, f.RequireLayer.GetStatus(DailyReward));
        // The last line is read because the scheduling on leaving has already logged one before
        // it.
        Assert.Equal(
            "Notification received : 0\n\n Notification received: \n .Title: notification.DailyReward.title\n .Body: notification.DailyReward.text\n .Channel: Rewards",
            f.Log.Infos[^1]);

        // Coming back clears a delivered reminder as well as a waiting one.
        f.Return();
        Assert.Equal(NotificationStatus.None, f.RequireLayer.GetStatus(DailyReward));
    }

    [Fact]
    public void Without_a_notification_layer_init_logs_one_error_and_leaving_or_quitting_does_nothing_else()
    {
        // The layer is null in this fixture, so the test reads only the log and the quit result.
        using var f = new NotificationsFixture(installLayer: false);
        Assert.Equal("Failed to initialize android notification manager", Assert.Single(f.Log.Errors));
        // A gift is due, so leaving would schedule a reminder if there were a layer to take it.
        f.GiftDueIn(TimeSpan.FromHours(3));
        f.Leave();
        f.Return();
        Assert.True(f.Engine.App.RequestQuit());
        // Still the one error from Init: losing focus, returning and quitting add none, and the
        // quit is not held up.
        Assert.Single(f.Log.Errors);
        Assert.Empty(f.Log.Infos);
    }
}
