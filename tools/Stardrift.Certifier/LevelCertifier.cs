using System.Diagnostics;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.App;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Storage;
using Stardrift.Scenes;

namespace Stardrift.Certifier;

/// <summary>
/// Flies levels through the real game on one headless engine: the level template copied by the game's object
/// loader, the real ship, physics, magnet, black holes, comets, scrolling and portal. Each level is flown twice:
/// by the autopilot, which has to reach the portal without a revive, and by a ship nobody steers, which shows how
/// long the starting line stays clear. Frames are one physics step long, and the engine runs as fast as it can.
/// </summary>
public sealed class LevelCertifier : IDisposable
{
    public const float Frame = 0.02f;
    /// <summary>Level seconds after which a flight that has not ended counts as failed.</summary>
    public const float TimeLimit = 150f;
    /// <summary>How long the ship nobody steers is watched: enough for the rules about a level's first seconds.</summary>
    public const float HandsOffLimit = 15f;

    readonly HeadlessHost host;
    readonly Definitions shipped;
    readonly Stopwatch wall = new();
    bool piloted;

    public LevelCertifier(string? assetsRoot = null)
    {
        host = new HeadlessHost(new MemorySettingsStore(), log: new MemoryLog(), assetsRoot: assetsRoot);
        host.Engine.Resources.Types.RegisterAssembly(typeof(Logic).Assembly);
        host.Engine.Scenes.Register(FlightScene.Name, scene =>
        {
            FlightScene.Build(scene, piloted);
            SceneExtras?.Invoke(scene);
        });
        shipped = new Definitions(host.Engine.Resources);
    }

    public Engine Engine => host.Engine;

    /// <summary>Level seconds flown and wall-clock seconds spent on them, over every flight so far.</summary>
    public double LevelSeconds { get; private set; }
    public double WallSeconds => wall.Elapsed.TotalSeconds;

    /// <summary>Every shipped level, in the order of the planets and their levels.</summary>
    public IReadOnlyList<(string Name, Context Level)> ShippedLevels()
    {
        var list = new List<(string, Context)>();
        foreach (var planet in shipped.GameSettings.Planets)
            for (int i = 0; i < planet.Levels.Length; i++)
                list.Add((planet.Levels[i]?.Name ?? $"{planet.Id}_{i + 1}", new Context(planet.Id, i)));
        return list;
    }

    public FlightReport Certify(Context level) => Certify(NameOf(level), shipped, level);

    /// <summary>Every shipped level (or those named in <paramref name="only"/>), planet by planet.</summary>
    public Certification CertifyShipped(IReadOnlyCollection<string>? only = null)
    {
        var planets = new List<(string, IReadOnlyList<FlightReport>)>();
        foreach (var group in ShippedLevels().GroupBy(l => l.Level.Planet ?? ""))
        {
            var reports = group.Where(l => only is null || only.Contains(l.Name)).Select(l => Certify(l.Level)).ToList();
            if (reports.Count > 0) planets.Add((group.Key, reports));
        }
        return new Certification(planets);
    }

    /// <summary>More objects for the flight scene, added after the game's own (a test's probe, say).</summary>
    public Action<Scene>? SceneExtras { get; set; }

    /// <summary>A level that is not shipped (a generator's candidate, a test's broken level), flown as a level of
    /// <paramref name="planet"/> with the shipped tuning.</summary>
    public FlightReport Certify(string name, string planet, GameObject template)
    {
        var settings = shipped.GameSettings;
        var tuned = new GameSettings
        {
            PlayerMoveSpeed = settings.PlayerMoveSpeed,
            ClearObjectsRadius = settings.ClearObjectsRadius,
            ClearObjectsLayerMask = settings.ClearObjectsLayerMask,
            BlackHoleRadius = settings.BlackHoleRadius,
            BlackHoleForce = settings.BlackHoleForce,
            MagnetRadius = settings.MagnetRadius,
            MagnetTime = settings.MagnetTime,
            MagnetSpeed = settings.MagnetSpeed,
            Planets = [new PlanetConfig { Id = planet, Background = settings.GetPlanetConfig(planet)?.Background, Levels = [template] }],
        };
        return Certify(name, new Definitions(tuned, shipped.ItemsCollection, shipped.Replicas), new Context(planet, 0));
    }

    FlightReport Certify(string name, Definitions definitions, Context level)
    {
        if (definitions.GameSettings.GetPlanetConfig(level.Planet)?.Levels.ElementAtOrDefault(level.Level) is null)
            return new FlightReport(name, false, 0f, "could not be read", 0, 0, 0f, 0f, 0f, 0f, 0f, 0f, 0f, "", []);
        var handsOff = Fly(definitions, level, pilot: false, HandsOffLimit);
        var flown = Fly(definitions, level, pilot: true, TimeLimit);
        var r = flown.Recorder;
        return new FlightReport(name, flown.Ending == "portal", flown.EndedAt, flown.Ending, flown.StarsCollected, flown.StarsPlaced,
            r.ClosestClearance, r.ClosestAt, r.TightPasses(DifficultyCurve.TightPassCount), r.SteeringShare, r.PeakSteering,
            handsOff.EndedAt, r.FirstHazardAt, r.HudBandIntrusion, r.Path);
    }

    sealed record Flight(string Ending, float EndedAt, int StarsCollected, int StarsPlaced, FlightRecorder Recorder);

    Flight Fly(Definitions definitions, Context level, bool pilot, float limit)
    {
        wall.Start();
        try
        {
            GameStaticState.Reset(host.Engine, definitions);
            host.Engine.Time.TimeScale = 1f; // the last flight's end froze it
            piloted = pilot;
            host.Engine.Scenes.Load(FlightScene.Name);
            FlightScene.StartLevel(level);
            var recorder = new FlightRecorder(host.Engine, definitions.GameSettings.PlayerMoveSpeed, LevelCopy);
            int placed = CountStars();
            float t = 0f;
            while (Logic.GetState() == GameState.Playing && t < limit)
            {
                host.Step(1, Frame);
                t += Frame;
                recorder.Sample(t, Frame);
            }
            LevelSeconds += t;
            string ending = Logic.GetState() switch
            {
                GameState.LevelCompleted => "portal",
                GameState.LevelFailed => EndingOfFailure(),
                _ => "time limit",
            };
            return new Flight(ending, t, Logic.StarsCollected, placed, recorder);
        }
        finally
        {
            wall.Stop();
        }
    }

    /// <summary>A rock switches the ship's outline off; leaving the screen does not.</summary>
    string EndingOfFailure() =>
        host.Engine.FindFirst<PlayerController>()?.GetComponent<PolygonCollider2D>() is { Enabled: false }
            ? "hit a rock" : "flew off the screen";

    int CountStars() => LevelCopy()?.GetComponentsInChildren<StarObject>(includeInactive: true).Count ?? 0;

    /// <summary>The copy of the level the loader made, under the planet container.</summary>
    public GameObject? LevelCopy() =>
        host.Engine.Scenes.ActiveScene?.Find("PlanetContainer")?.Transform.Find(GameObjectLoader.kLevelObjects)?.GameObject;

    string NameOf(Context level) => shipped.GameSettings.GetPlanetConfig(level.Planet)?.Levels.ElementAtOrDefault(level.Level)?.Name
        ?? $"{level.Planet}_{level.Level + 1}";

    public void Dispose() => host.Dispose();
}
