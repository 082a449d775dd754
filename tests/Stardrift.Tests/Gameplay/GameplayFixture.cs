using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Scenes;
using Stardrift.Services;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Gameplay;

/// <summary>Logic on a headless engine (see <see cref="LogicFixture"/>) with a loaded scene holding the main camera
/// (at the origin: the view spans x ±9.6 and y ±5.4 on the 1280 × 720 screen) and a silent audio controller.
/// Frames are one fixed step (0.02 s) long. Builds ships and level pieces in code.</summary>
public sealed class GameplayFixture : IDisposable
{
    public const float Frame = 0.02f;
    public const float MoveSpeed = 4f;
    public static readonly Vector3 Spawn = GameObjectLoader.kPlayerStartingPosition;

    public GameplayFixture(Action<GameSettings>? tune = null)
    {
        Core = new LogicFixture(settings =>
        {
            settings.PlayerMoveSpeed = MoveSpeed;
            settings.ClearObjectsRadius = 3f;
            settings.ClearObjectsLayerMask = LayerMask.GetMask(Layers.Hazards);
            settings.MagnetTime = 1f;
            settings.MagnetRadius = 3f;
            settings.MagnetSpeed = 1f;
            tune?.Invoke(settings);
        });
        Scene = Host.LoadScene("gameplay", scene =>
        {
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = "MainCamera";
            camera.AddComponent<Camera>();
            scene.CreateObject("Audio").AddComponent<AudioController>();
        });
    }

    public LogicFixture Core { get; }
    public HeadlessHost Host => Core.Host;
    public Engine Engine => Host.Engine;
    public Scene Scene { get; }

    public void Step(int frames = 1) => Host.Step(frames, Frame);
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    /// <summary>A ship as the template makes it: a floating dynamic body with a square trigger on the player layer,
    /// carrying a switched-off magnet that catches collectables.</summary>
    public PlayerController Ship(Vector3? position = null)
    {
        var ship = new GameObject("player") { Layer = Layers.Player };
        ship.Transform.Position = position ?? Spawn;
        ship.AddComponent<Rigidbody2D>().GravityScale = 0f;
        ship.AddComponent<PolygonCollider2D>().IsTrigger = true;
        var controller = ship.AddComponent<PlayerController>();

        var magnet = new GameObject("Magnet");
        magnet.Transform.SetParent(ship.Transform, worldPositionStays: false);
        magnet.AddComponent<SpriteRenderer>();
        controller.Magnet = magnet.AddComponent<Magnet>();
        controller.Magnet.Mask = LayerMask.GetMask(Layers.Collectables);
        magnet.SetActive(false);

        Scene.Add(ship);
        return controller;
    }

    /// <summary>A tagged circle trigger; with a body kind it moves as that body, otherwise it stands on its own.</summary>
    public GameObject Piece(string name, string tag, int layer, Vector3 position, float radius = 0.25f,
        Transform? parent = null, RigidbodyType2D? body = null, Vector2 velocity = default)
    {
        var piece = new GameObject(name) { Tag = tag, Layer = layer };
        piece.Transform.Position = position;
        if (body is { } kind)
        {
            var rigidbody = piece.AddComponent<Rigidbody2D>();
            rigidbody.BodyType = kind;
            rigidbody.Velocity = velocity;
        }
        var circle = piece.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = true;
        if (parent is null) Scene.Add(piece);
        else piece.Transform.SetParent(parent, worldPositionStays: true);
        return piece;
    }

    /// <summary>An object with a kinematic body and no shape of its own (a comet, a scrolling strip).</summary>
    public GameObject Mover(string name, int layer, Vector3 position, Vector2 velocity = default)
    {
        var mover = new GameObject(name) { Layer = layer };
        mover.Transform.Position = position;
        var body = mover.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = velocity;
        Scene.Add(mover);
        return mover;
    }

    /// <summary>A star as level content makes it: a picture child that shrinks and a switched-off effect child.</summary>
    public StarObject Star(Vector3 position, Transform? parent = null, float delay = 1f)
    {
        var obj = new GameObject("Star") { Tag = Tags.Star, Layer = Layers.Collectables };
        obj.Transform.Position = position;
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = 0.25f;
        var star = obj.AddComponent<StarObject>();
        star.ScaleAnimationDuration = 0.5f;
        star.DelayToDeactivateObject = delay;

        var picture = new GameObject("Picture");
        picture.Transform.SetParent(obj.Transform, worldPositionStays: false);
        star.Renderer = picture.AddComponent<SpriteRenderer>();
        star.VFX = new GameObject("VFX");
        star.VFX.Transform.SetParent(obj.Transform, worldPositionStays: false);
        star.VFX.SetActive(false);

        if (parent is null) Scene.Add(obj);
        else obj.Transform.SetParent(parent, worldPositionStays: true);
        return star;
    }

    public void Dispose() => Core.Dispose();
}
