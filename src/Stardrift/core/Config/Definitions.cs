using Stardrift.Platform.Resources;

namespace Stardrift.Core;

/// <summary>The designers' configuration, each asset read from its resource path on first use and then kept. A
/// damaged asset never fails here: each fault is written to the log once, with the file, the line and the field,
/// and the game plays on with what could be read (defaults for bad fields, bad records left out). A file that cannot
/// be read at all gives an empty asset; <see cref="GameSettingsFault"/> says when the game cannot start.</summary>
public sealed class Definitions(ResourceLoader? resources)
{
    /// <summary>Configuration built in code (tests, tools): trusted as it is, nothing is loaded.</summary>
    public Definitions(GameSettings gameSettings, CollectionItemsConfig itemsCollection, ReplicasConfig replicas) : this(null)
    {
        this.gameSettings = gameSettings;
        this.itemsCollection = itemsCollection;
        this.replicas = replicas;
    }

    public const string GameSettingsPath = "Configs/GameSettings";
    public const string ItemsCollectionPath = "Configs/ItemsCollection";
    public const string ReplicasPath = "Configs/Replicas";

    GameSettings? gameSettings;
    CollectionItemsConfig? itemsCollection;
    ReplicasConfig? replicas;
    string? gameSettingsFault;

    public GameSettings GameSettings => gameSettings ??= ReadGameSettings();

    public CollectionItemsConfig ItemsCollection =>
        itemsCollection ??= Read<CollectionItemsConfig>(ItemsCollectionPath, ConfigValidation.Check, out _);

    public ReplicasConfig Replicas =>
        replicas ??= Read<ReplicasConfig>(ReplicasPath, (r, report) => ConfigValidation.Check(r, ItemsCollection, report), out _);

    /// <summary>Why the game cannot start with its settings (the file cannot be read, or leaves no planet to play),
    /// with the file named; null when it can.</summary>
    public string? GameSettingsFault
    {
        get
        {
            _ = GameSettings;
            return gameSettingsFault;
        }
    }

    GameSettings ReadGameSettings()
    {
        var settings = Read<GameSettings>(GameSettingsPath, ConfigValidation.Check, out var report);
        if (report.Unreadable) gameSettingsFault = report.Problems[0].Message;
        else if (settings.Planets.Length == 0) gameSettingsFault = $"{report.File}: no planet can be played (see the log)";
        return settings;
    }

    /// <summary>Reads an asset forgivingly and logs each fault; an unreadable file gives a new asset (its numbers
    /// held to their ranges, silently: the one error is that the file cannot be read).</summary>
    T Read<T>(string path, Func<T, ReadReport, T> check, out ReadReport report) where T : class, new()
    {
        var loader = resources ?? throw new InvalidOperationException("These definitions were built in code and load nothing");
        var asset = loader.LoadForgiving<T>(path, out report);
        if (asset is null)
        {
            asset = new T();
            ConfigRanges.Check(asset, new ReadReport(report.File));
        }
        else asset = check(asset, report);
        foreach (var problem in report.Problems) loader.Log?.Error(problem.Message);
        return asset;
    }
}
