using Stardrift.Platform.Resources;

namespace Stardrift.Core;

/// <summary>The designers' configuration, each asset loaded from its resource path on first use and then kept.
/// A broken asset fails its load with a <see cref="ResourceException"/> naming the file and the field.</summary>
public sealed class Definitions(ResourceLoader? resources)
{
    /// <summary>Configuration built in code (tests, tools): nothing is loaded.</summary>
    public Definitions(GameSettings gameSettings, CollectionItemsConfig itemsCollection, ReplicasConfig replicas) : this(null)
    {
        this.gameSettings = ConfigValidation.Check(gameSettings);
        this.itemsCollection = ConfigValidation.Check(itemsCollection);
        this.replicas = ConfigValidation.Check(replicas, itemsCollection);
    }

    public const string GameSettingsPath = "Configs/GameSettings";
    public const string ItemsCollectionPath = "Configs/ItemsCollection";
    public const string ReplicasPath = "Configs/Replicas";

    GameSettings? gameSettings;
    CollectionItemsConfig? itemsCollection;
    ReplicasConfig? replicas;

    public GameSettings GameSettings => gameSettings ??= ConfigValidation.Check(Loader.Load<GameSettings>(GameSettingsPath));

    public CollectionItemsConfig ItemsCollection =>
        itemsCollection ??= ConfigValidation.Check(Loader.Load<CollectionItemsConfig>(ItemsCollectionPath));

    ResourceLoader Loader => resources ?? throw new InvalidOperationException("These definitions were built in code and load nothing");

    public ReplicasConfig Replicas => replicas ??= ConfigValidation.Check(Loader.Load<ReplicasConfig>(ReplicasPath), ItemsCollection);
}
