/*
 * Checks the life of a desktop notification from scheduling to delivery, replacement, cancelling
 * and reloading. The tests schedule through the fixture's layer, move its manual clock by running
 * frames, and then read the layer's status, the recording presenter and the log. Tests that
 * restart pass in a data folder, because that folder and the clock carry state from one engine to
 * the next. Such tests must replace their fixture variable with the one Restart returns and
 * dispose the last one themselves.
 */
using Stardrift.Platform.Notifications;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Notifications;

public class DesktopNotificationsTests
{
    [Fact]
    public void A_due_notification_is_shown_within_a_second_with_its_icon_file_then_reads_delivered_and_raises_received()
    {
        using var assets = new TempFolder();
        Directory.CreateDirectory(assets.File(DesktopNotifications.IconFolder));
        // The file name matches the fixture's default icon name, "large", so the first
        // notification resolves to this path; "small" has no file here and resolves to null.
        string icon = Path.Combine(assets.Path, DesktopNotifications.IconFolder, "large.png");
        File.WriteAllBytes(icon, [0x89, 0x50, 0x4E, 0x47]);
        using var rig = new NotificationLayerFixture(assetsRoot: assets.Path);
        var start = rig.Clock.UtcNow;
        rig.Layer.Schedule(0, NotificationLayerFixture.Channel, NotificationLayerFixture.Note("gift", start.AddSeconds(5)));
        rig.Layer.Schedule(1, NotificationLayerFixture.Channel, NotificationLayerFixture.Note("other", start.AddHours(1), icon: "small"));

        // 19 frames of 0.25 s bring the clock to 4.75 s, just short of the 5 s due time. The next
        // 1.25 s end at 6 s, which leaves a full second after the due time for the once-a-second
        // look to happen.
        rig.Run(4.75);
        Assert.Empty(rig.Presenter.Shown);
        Assert.Equal(NotificationStatus.Scheduled, rig.Layer.GetStatus(0));

        rig.Run(1.25);
        var shown = Assert.Single(rig.Presenter.Shown);
        Assert.Equal(new PresentedNotification(0, NotificationLayerFixture.Channel, "gift", "gift text", icon), shown);
        Assert.Equal(new ReceivedNotification(0, NotificationLayerFixture.Channel, "gift", "gift text"), Assert.Single(rig.Received));
        Assert.Equal(NotificationStatus.Delivered, rig.Layer.GetStatus(0));
        Assert.Equal(NotificationStatus.Scheduled, rig.Layer.GetStatus(1));

        // Shown once only, and an icon without a file goes without an icon.
        rig.Clock.Advance(TimeSpan.FromHours(1));
        // The clock jumped an hour with no frame in between, so notification 1 is already a few
        // seconds overdue when frames resume. It is still shown, because the engine was running
        // all along; only a restart drops overdue ones.
        rig.Run(2);
        Assert.Equal([0, 1], rig.Presenter.Shown.Select(n => n.Id));
        Assert.Null(rig.Presenter.Shown[1].IconPath);
    }

    [Fact]
    public void Due_notifications_are_looked_for_once_a_second_not_every_frame()
    {
        using var rig = new NotificationLayerFixture();
        rig.Run(0.25); // the first frame looks
        // Due at once, but the look in the frame before has just restarted the one-second wait.
        // After 0.5 s nothing may show; after 0.5 + 0.6 = 1.1 s the next look must have found it.
        rig.Layer.Schedule(0, NotificationLayerFixture.Channel, NotificationLayerFixture.Note("now", rig.Clock.UtcNow));
        rig.Run(0.5, frame: 1.0 / 60);
        Assert.Empty(rig.Presenter.Shown);
        rig.Run(0.6, frame: 1.0 / 60);
        Assert.Single(rig.Presenter.Shown);
    }

    [Fact]
    public void The_schedule_survives_a_restart_through_the_data_folder()
    {
        using var data = new TempFolder();
        // Not a using variable, since Restart shuts this engine down and the variable is then
        // pointed at the new fixture.
        var rig = new NotificationLayerFixture(dataFolder: data.Path);
        var later = NotificationLayerFixture.Note("later", rig.Clock.UtcNow.AddHours(1));
        rig.Layer.Schedule(0, NotificationLayerFixture.Channel, later);
        rig.Layer.Schedule(1, NotificationLayerFixture.Channel, NotificationLayerFixture.Note("soon", rig.Clock.UtcNow.AddSeconds(2)));
        rig.Run(3);
        Assert.Equal(NotificationStatus.Delivered, rig.Layer.GetStatus(1));

        rig = rig.Restart();
        // Exactly one file may be in the folder, so saving must leave no temporary or backup file
        // beside it.
        Assert.Equal(["notifications.json"], Directory.GetFiles(data.Path).Select(Path.GetFileName));
        Assert.Equal(NotificationStatus.Scheduled, rig.Layer.GetStatus(0));
        // The new layer knows this notification only from the file, so the comparison shows that
        // title, text, icon and fire time all survive the round trip.
        Assert.Equal(later, rig.Layer.GetNotification(0));
        Assert.Equal(NotificationStatus.Delivered, rig.Layer.GetStatus(1));
        Assert.Equal(NotificationStatus.None, rig.Layer.GetStatus(2));

        rig.Layer.CancelAll();
        // Restarting after the cancel proves that the removal was written to the file too, for the
        // waiting and the delivered entry alike.
        rig = rig.Restart();
        Assert.Equal(NotificationStatus.None, rig.Layer.GetStatus(0));
        Assert.Equal(NotificationStatus.None, rig.Layer.GetStatus(1));
        rig.Dispose();
    }

    [Fact]
    public void A_notification_that_fell_due_while_the_game_was_closed_is_dropped_not_shown_late()
    {
        using var data = new TempFolder();
        var rig = new NotificationLayerFixture(dataFolder: data.Path);
        rig.Layer.Schedule(0, NotificationLayerFixture.Channel, NotificationLayerFixture.Note("missed", rig.Clock.UtcNow.AddHours(1)));
        // The engine must be shut down before the clock moves, so that the due time passes with
        // nothing running. Restart disposes the same fixture again, so a second shutdown has to be
        // harmless.
        rig.Dispose();
        rig.Clock.Advance(TimeSpan.FromHours(2));

        rig = rig.Restart();
        rig.Run(2);
        Assert.Equal(NotificationStatus.None, rig.Layer.GetStatus(0));
        Assert.Empty(rig.Presenter.Shown);
        // The drop leaves a trace at information level that names the identifier; it is not logged
        // as an error.
        Assert.Contains(rig.Log.Infos, l => l.Contains("notification 0") && l.Contains("dropped"));
        rig = rig.Restart();
        Assert.Equal(NotificationStatus.None, rig.Layer.GetStatus(0));
        rig.Dispose();
    }

    /// <summary>
    /// The rows fail at different depths: cut-off JSON, a valid document that is just null, an
    /// entry with missing fields, and an entry that has its fields but a null title. One bad entry
    /// makes the whole file count as corrupt.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"notifications\": [")]
    [InlineData("null")]
    [InlineData("{\"notifications\": [{\"id\": 0, \"channel\": \"Rewards\"}]}")]
    [InlineData("{\"notifications\": [{\"id\": 0, \"channel\": \"Rewards\", \"title\": null, \"text\": \"t\", \"largeIcon\": \"\", \"fireTime\": \"2026-12-23T15:00:00\", \"delivered\": false}]}")]
    public void A_corrupt_notifications_file_logs_one_error_and_starts_empty(string contents)
    {
        using var data = new TempFolder();
        File.WriteAllText(data.File("notifications.json"), contents);
        var rig = new NotificationLayerFixture(dataFolder: data.Path);
        Assert.Equal(NotificationStatus.None, rig.Layer.GetStatus(0));
        Assert.Contains("corrupt", Assert.Single(rig.Log.Errors));

        rig.Layer.Schedule(0, NotificationLayerFixture.Channel, NotificationLayerFixture.Note("fresh", rig.Clock.UtcNow.AddHours(1)));
        rig = rig.Restart();
        Assert.Equal(NotificationStatus.Scheduled, rig.Layer.GetStatus(0));
        // Each fixture has its own log, so this covers only the second start: scheduling after the
        // error replaced the corrupt file with a readable one.
        Assert.Empty(rig.Log.Errors);
        rig.Dispose();
    }

    [Fact]
    public void Update_replaces_only_a_waiting_notification_and_cancel_all_takes_down_shown_ones_too()
    {
        using var rig = new NotificationLayerFixture();
        var now = rig.Clock.UtcNow;
        // Update never creates: with nothing waiting under the identifier it returns false and the
        // status stays None.
        Assert.False(rig.Layer.Update(0, NotificationLayerFixture.Channel, NotificationLayerFixture.Note("none yet", now)));
        Assert.Equal(NotificationStatus.None, rig.Layer.GetStatus(0));

        rig.Layer.Schedule(0, NotificationLayerFixture.Channel, NotificationLayerFixture.Note("first", now.AddHours(1)));
        var moved = NotificationLayerFixture.Note("moved", now.AddSeconds(1));
        Assert.True(rig.Layer.Update(0, NotificationLayerFixture.Channel, moved));
        Assert.Equal(moved, rig.Layer.GetNotification(0));
        // Still one, because the update replaced the waiting entry instead of adding a second.
        Assert.Equal(1, rig.Layer.ScheduledCount);

        rig.Run(2);
        // "moved" fell due after 1 s and was shown during the 2 s run, so it no longer waits and
        // the update is refused.
        Assert.False(rig.Layer.Update(0, NotificationLayerFixture.Channel, NotificationLayerFixture.Note("too late", now.AddHours(2))));
        Assert.Equal("moved", Assert.Single(rig.Presenter.Shown).Title);

        // Scheduling again under a shown notification's identifier takes its place.
        rig.Layer.Schedule(0, NotificationLayerFixture.Channel, NotificationLayerFixture.Note("again", now.AddHours(3)));
        Assert.Equal(NotificationStatus.Scheduled, rig.Layer.GetStatus(0));
        Assert.Equal("again", rig.Layer.GetNotification(0)!.Title);

        rig.Layer.Schedule(1, NotificationLayerFixture.Channel, NotificationLayerFixture.Note("waiting", now.AddHours(1)));
        rig.Layer.CancelAll();
        Assert.Equal(NotificationStatus.None, rig.Layer.GetStatus(0));
        Assert.Equal(NotificationStatus.None, rig.Layer.GetStatus(1));
        // Identifier 0 had been shown as "moved" before it was scheduled again, so its bubble may
        // still be on screen; cancelling asks the presenter once to close everything.
        Assert.Equal(1, rig.Presenter.CloseAllCount);
    }

    [Fact]
    public void Without_initialising_or_with_an_unusable_data_folder_the_layer_is_unavailable()
    {
        // Before Initialize succeeds, reading a status gives Unavailable, but scheduling throws.
        using var rig = new NotificationLayerFixture(initialize: false);
        Assert.Equal(NotificationStatus.Unavailable, rig.Layer.GetStatus(0));
        Assert.Throws<InvalidOperationException>(() => rig.Layer.Schedule(0, NotificationLayerFixture.Channel, NotificationLayerFixture.Note("x", rig.Clock.UtcNow)));
        rig.Run(2); // the frame hook leaves an uninitialised layer alone

        using var data = new TempFolder();
        // A plain file stands where the folder should be, so the data folder cannot be used.
        // Initialize reports this by returning false and logging one error instead of throwing.
        string notAFolder = data.File("a-file");
        File.WriteAllText(notAFolder, "");
        using var broken = new NotificationLayerFixture(dataFolder: notAFolder, initialize: false);
        Assert.False(broken.Layer.Initialize());
        Assert.Single(broken.Log.Errors);
        Assert.Equal(NotificationStatus.Unavailable, broken.Layer.GetStatus(0));
    }

    [Fact]
    public void Scheduling_on_an_unregistered_channel_is_refused()
    {
        using var rig = new NotificationLayerFixture();
        // The fixture registers only its own channel. The refusal comes before anything is stored,
        // so identifier 0 stays at None.
        Assert.Throws<ArgumentException>(() => rig.Layer.Schedule(0, "Nowhere", NotificationLayerFixture.Note("x", rig.Clock.UtcNow)));
        Assert.Equal(NotificationStatus.None, rig.Layer.GetStatus(0));
    }
}
