using Stardrift.Core;
using Stardrift.Platform.Analytics;
using Stardrift.Platform.App;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Storage;
using Stardrift.Scenes;

namespace Stardrift.Tests.Core;

/// <summary>Logic attached to a headless engine with an in-memory store, a fake clock and configuration built in code:
/// planets "A" (3 levels) and "B" (1 level, gated by 2 levels of A), a few items and gifts, and no replicas unless
/// given. Every static of the game starts afresh here, as in a new process, so every game fixture builds on this one.</summary>
public sealed class LogicFixture : IDisposable
{
    public LogicFixture(Action<GameSettings>? tune = null, CollectionItemConfig[]? items = null,
        ReplicasConfig? replicas = null, bool development = true)
    {
        Host = new HeadlessHost(Store, isDevelopment: development);
        Host.Engine.Analytics = Analytics;
        var settings = new GameSettings
        {
            DailyGiftCount = 25,
            DailyGiftCooldown = 1440,
            Planets =
            [
                new PlanetConfig { Id = "A", Levels = [new(), new(), new()] },
                new PlanetConfig { Id = "B", Levels = [new()], Requirements = new PlanetRequirements { PlanetType = "A", LevelIndex = 2 } },
            ],
        };
        tune?.Invoke(settings);
        Items = new CollectionItemsConfig { Items = items ?? DefaultItems() };
        GameStaticState.Reset(Host.Engine, new Definitions(settings, Items, replicas ?? new ReplicasConfig()));
    }

    public MemorySettingsStore Store { get; } = new();
    public MemoryAnalyticsSink Analytics { get; } = new();
    public HeadlessHost Host { get; }
    public CollectionItemsConfig Items { get; }
    public MemoryLog Log => (MemoryLog)Host.Log;
    public CollectionItemConfig Item(string id) => Items.GetItem(id)!;

    public static CollectionItemConfig[] DefaultItems() =>
    [
        new() { Id = "wall_a", IsAvailableOnStart = true, ReplaceItems = ["wall_b", "wall_c"], Price = 0 },
        new() { Id = "wall_b", ReplaceItems = ["wall_a", "wall_c"], Price = 10 },
        new() { Id = "wall_c", ReplaceItems = ["wall_a", "wall_b", "ghost"], Price = 20 },
        new() { Id = "lamp", Price = 5, RequiredItemId = "wall_b" },
        new() { Id = "gift_1", ItemType = ItemType.Gift, Days = 1 },
        new() { Id = "gift_5", ItemType = ItemType.Gift, Days = 5 },
        new() { Id = "gift_2", ItemType = ItemType.Gift, Days = 2 },
        new() { Id = "gift_2b", ItemType = ItemType.Gift, Days = 2 },
    ];

    /// <summary>Registers the callbacks and walks from "_" to a level of planet A.</summary>
    public void StartLevel(int level = 0, string planet = "A")
    {
        Logic.LoadPlayerState();
        Logic.RegisterCallbacks();
        Logic.SendEvent(UserEvent.SwitchToSplashScreen);
        Logic.SendEvent(UserEvent.Cabin);
        Logic.SendEvent(UserEvent.SwitchToPlanetMenu);
        Logic.SendEvent(UserEvent.StartLevel, new Context(planet, level));
    }

    public void Dispose() => Host.Dispose();
}
