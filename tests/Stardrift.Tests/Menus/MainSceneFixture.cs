using Stardrift.Core;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Storage;
using Stardrift.Scenes;

namespace Stardrift.Tests.Menus;

/// <summary>The whole game on a headless engine, as the executable composes it (the game's set-up and its main
/// scene), with an in-memory store and a seeded source of chance, stepped to the splash screen.</summary>
public sealed class MainSceneFixture : IDisposable
{
    public const float Frame = 1f / 30f;

    public MainSceneFixture()
    {
        Host = new HeadlessHost(Store);
        Host.Engine.Random = new Random(15);
        GameSetup.Configure(Host.Engine);
        Host.Engine.Scenes.Load(MainSceneBuilder.Name);
        Host.StepUntil(() => Logic.GetState() == GameState.SplashScreen, 30, Frame);
    }

    public MemorySettingsStore Store { get; } = new();
    public HeadlessHost Host { get; }

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds, Frame);

    public void Dispose() => Host.Dispose();
}
