using Stardrift.Platform.App;
using Stardrift.Platform.Input;
using Stardrift.Platform.Storage;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.Hosting;

/// <summary>What a host hands the engine: the replaceable services behind time, input, storage and the log.</summary>
public sealed class EngineServices
{
    public required ILog Log { get; init; }
    public required ISettingsStore Settings { get; init; }
    public required IWallClock WallClock { get; init; }
    public required IInputSource Input { get; init; }
    /// <summary>The game's source of chance; a fresh unseeded one when not given.</summary>
    public Random? Random { get; init; }
    /// <summary>The application's name, data folder, window title and log file name.</summary>
    public AppIdentity Identity { get; init; } = AppIdentity.Unnamed;
    public bool IsDevelopment { get; init; }
    /// <summary>Tests want a failing component to fail the test; the game logs and carries on.</summary>
    public bool RethrowComponentErrors { get; init; }
    /// <summary>The user's data folder (settings, log, analytics, notifications); null for in-memory runs.</summary>
    public string? DataFolder { get; init; }
    public Analytics.IAnalyticsSink? Analytics { get; init; }
    /// <summary>Folder the resources load from (the game's assets/).</summary>
    public string AssetsRoot { get; init; } = "assets";
}
