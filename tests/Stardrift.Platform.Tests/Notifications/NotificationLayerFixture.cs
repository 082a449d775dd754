/*
 * Builds an engine whose log, settings, clock, input and notification presenter are all in-memory
 * or manual, so that notification tests control time and can inspect what was shown. The
 * constructor wires the services and adds the layer; Run then moves the clock and the engine
 * together. Restart carries over the clock and the two folders, while the log, presenter and
 * received list start empty.
 */
using Stardrift.Platform.App;
using Stardrift.Platform.Input;
using Stardrift.Platform.Notifications;
using Stardrift.Platform.Storage;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.Tests.Notifications;

/// <summary>An engine with the notification layer installed on a recording presenter, a manual wall clock and,
/// when given, a data folder; <see cref="Restart"/> starts a new engine on the same folder and clock.</summary>
internal sealed class NotificationLayerFixture : IDisposable
{
    public const string Channel = "Rewards";

    /// <summary>
    /// With initialize false the layer is added but neither initialised nor given a channel, so a
    /// test can call Initialize itself and see it fail.
    /// </summary>
    public NotificationLayerFixture(ManualWallClock? clock = null, string? dataFolder = null, string? assetsRoot = null, bool initialize = true)
    {
        Clock = clock ?? new ManualWallClock(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Local));
        DataFolder = dataFolder;
        AssetsRoot = assetsRoot ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "stardrift-no-assets");
        Engine = new Platform.Hosting.Engine(new Platform.Hosting.EngineServices
        {
            Log = Log,
            Settings = new MemorySettingsStore(),
            WallClock = Clock,
            Input = new ManualInputSource(),
            RethrowComponentErrors = true,
            DataFolder = dataFolder,
            AssetsRoot = AssetsRoot,
        });
        Layer = Engine.AddSystem(new DesktopNotifications(Presenter));
        // Subscribed before Initialize, so no notification received from then on can be missed.
        Layer.NotificationReceived += Received.Add;
        if (initialize)
        {
            Assert.True(Layer.Initialize());
            Layer.RegisterChannel(new NotificationChannelSettings { Id = Channel, Name = Channel });
        }
    }

    public ManualWallClock Clock { get; }
    public string? DataFolder { get; }
    public string AssetsRoot { get; }
    public MemoryLog Log { get; } = new();
    public RecordingPresenter Presenter { get; } = new();
    public Platform.Hosting.Engine Engine { get; }
    public DesktopNotifications Layer { get; }
    public List<ReceivedNotification> Received { get; } = new();

    public static DesktopNotification Note(string title, DateTime fireTime, string icon = "large") =>
        new() { Title = title, Text = title + " text", LargeIcon = icon, FireTime = fireTime };

    /// <summary>Runs frames of <paramref name="frame"/> seconds for <paramref name="seconds"/>; the wall clock keeps pace.</summary>
    public void Run(double seconds, double frame = 0.25)
    {
        // The slack keeps rounding in the repeated sum from adding a frame: 0.5 s at 1/60 s gives
        // 30 frames, not 31. A length that is not a whole number of frames is rounded up.
        for (double t = 0; t < seconds - 1e-9; t += frame)
        {
            // The clock moves before the step, so the frame already sees the time at its own end.
            Clock.Advance(TimeSpan.FromSeconds(frame));
            Engine.Step(frame);
        }
    }

    public NotificationLayerFixture Restart()
    {
        // The old engine shuts down first, so two engines never work on the same data folder at
        // once.
        Dispose();
        return new NotificationLayerFixture(Clock, DataFolder, AssetsRoot);
    }

    public void Dispose() => Engine.Shutdown();
}
