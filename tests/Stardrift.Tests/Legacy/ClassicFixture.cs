using Microsoft.Xna.Framework;
using Stardrift.Legacy;
using Stardrift.Platform.Ads;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.Storage;
using Stardrift.Platform.UI;
using Stardrift.Scenes;

namespace Stardrift.Tests.Legacy;

/// <summary>A headless engine with the game's static state fresh (the classic sound player's clips among it), the
/// classic scenes registered, an in-memory store, the recording audio backend and, when asked, the simulated ads
/// SDK. It also builds a small flight scene: a camera, the sound player and the
/// real ship on a body without gravity, with its HUD labels, so tests control exactly when it dies.</summary>
internal sealed class ClassicFixture : IDisposable
{
    public const string Flight = "flight";

    public readonly MemorySettingsStore Store = new();
    public readonly HeadlessHost Host;
    public readonly SimulatedAdsSdk? Sdk;

    public ClassicFixture(bool withAds = false, string? mainGameScene = null)
    {
        Host = new HeadlessHost(settings: Store);
        GameStaticState.Reset(Host.Engine);
        if (withAds) Sdk = Host.Engine.AddSystem(new SimulatedAdsSdk { LoadDelaySeconds = 0.05f });
        ClassicScenesRegistration.Register(Host.Engine, mainGameScene);
    }

    public Engine Engine => Host.Engine;
    public Scene Active => Engine.Scenes.ActiveScene!;

    /// <summary>Loads a scene outside any frame: it is built at once, and its Starts run in the next step.</summary>
    public Scene Load(string name)
    {
        Engine.Scenes.Load(name);
        return Active;
    }

    /// <summary>The flight scene, with <paramref name="extra"/> adding objects (meteors, stars) around the ship at (0, 0).</summary>
    public shipMovement LoadFlight(Action<Scene>? extra = null, float gravityScale = 0f)
    {
        if (!Engine.Scenes.IsRegistered(Flight))
            Engine.Scenes.Register(Flight, scene =>
            {
                var camera = scene.CreateObject("Camera");
                camera.Transform.Position = new Vector3(0f, 0f, -10f);
                camera.AddComponent<Camera>();
                var sound = scene.CreateObject("SoundManager");
                sound.AddComponent<Platform.Audio.AudioSource>();
                sound.AddComponent<sound_Manager>();

                var body = scene.CreateObject("Ship");
                var rigidbody = body.AddComponent<Rigidbody2D>();
                rigidbody.GravityScale = flightGravity;
                body.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 0.5f);
                var ship = body.AddComponent<shipMovement>();
                var stars = body.AddComponent<starCollect>();

                var canvas = scene.CreateObject("Canvas", isUi: true);
                canvas.AddComponent<Canvas>();
                ship.ScoreText = Label(scene, canvas, "ScoreText");
                ship.highScoreText = Label(scene, canvas, "HighScoreText");
                stars.ScoreText = Label(scene, canvas, "StarsText");
                stars.gradeStarLvl1 = Label(scene, canvas, "GradeText");
                ship.pauseBtn = scene.CreateObject("PauseBtn", canvas.Transform, isUi: true);
                ship.gameOverText = Hidden(scene, canvas, "GameOverText");
                ship.gameOverPanel = Hidden(scene, canvas, "GameOverPanel");
                flightExtra?.Invoke(scene);
            });
        flightGravity = gravityScale;
        flightExtra = extra;
        Load(Flight);
        return Find<shipMovement>();
    }

    float flightGravity;
    Action<Scene>? flightExtra;

    /// <summary>An object the ship collides with: a meteor drifting left at the default rock speed.</summary>
    public static GameObject Meteor(Scene scene, Vector2 at)
    {
        var meteor = scene.CreateObject("Meteor");
        meteor.Tag = shipMovement.MeteorTag;
        meteor.Transform.Position = new Vector3(at, 0f);
        meteor.AddComponent<CircleCollider2D>().Radius = 0.4f;
        meteor.AddComponent<rockMovement>();
        return meteor;
    }

    public static GameObject Star(Scene scene, Vector2 at)
    {
        var star = scene.CreateObject("Star");
        star.Tag = starCollect.StarTag;
        star.Transform.Position = new Vector3(at, 0f);
        var zone = star.AddComponent<CircleCollider2D>();
        zone.Radius = 0.3f;
        zone.IsTrigger = true;
        return star;
    }

    /// <summary>The first object of that name in the loaded scenes, active or not.</summary>
    public GameObject Object(string name)
    {
        foreach (var scene in Engine.Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                if (FindIn(root, name) is { } found) return found;
        throw new InvalidOperationException($"No object named '{name}' is loaded");
    }

    public T Find<T>() where T : class
    {
        foreach (var root in Active.RootObjects)
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        throw new InvalidOperationException($"No {typeof(T).Name} in {Active}");
    }

    /// <summary>A real click through the UI, at the centre of the named element.</summary>
    public void Click(string name) => Host.Click(Object(name).RectTransform!.ScreenRect.Center);

    /// <summary>The clips played since the fixture was made, by name.</summary>
    public List<string> Played() =>
        Host.Audio.Calls.FindAll(c => c.StartsWith("play ")).ConvertAll(c => c.Split(' ')[1]);

    public float ListenerVolume => Engine.RequireSystem<Platform.Audio.AudioSystem>().ListenerVolume;

    static GameObject? FindIn(GameObject obj, string name)
    {
        if (obj.Name == name && !obj.IsDestroyed) return obj;
        foreach (var child in obj.Transform.Children)
            if (FindIn(child.GameObject, name) is { } found) return found;
        return null;
    }

    static Text Label(Scene scene, GameObject canvas, string name) =>
        scene.CreateObject(name, canvas.Transform, isUi: true).AddComponent<Text>();

    static GameObject Hidden(Scene scene, GameObject canvas, string name)
    {
        var obj = scene.CreateObject(name, canvas.Transform, isUi: true);
        obj.SetActive(false);
        return obj;
    }

    public void Dispose() => Host.Dispose();
}
