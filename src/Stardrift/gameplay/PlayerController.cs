using Microsoft.Xna.Framework;
using R3;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Reactive;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;

namespace Stardrift.Gameplay;

/// <summary>
/// The player's ship. It keeps to its column (the x it was created at) and steers up and down towards the
/// joystick handle's height while the game is <see cref="GameState.Playing"/>; a black hole's pull replaces the
/// return to the column. Its trigger contacts become game events (PlayerController.Contacts.cs), and a revive
/// clears the hazards around it (PlayerController.Revive.cs).
/// </summary>
public sealed partial class PlayerController : Component
{
    static string _skinTrigger = "";

    public Magnet? Magnet;

    Camera? camera;
    Rigidbody2D rigidbody = null!;
    float moveSpeed;
    Vector3 blackHoleForce;
    float initialPosX;
    PolygonCollider2D collider = null!;

    bool subscribing;
    bool levelEnded;

    static GameSettings gameSettings => Logic.Defs.GameSettings;

    /// <summary>Names the animator bool that every ship, also those made later, sets when it starts.</summary>
    public static void ApplySkin(string trigger) => _skinTrigger = trigger;

    protected override void Awake()
    {
        camera = Engine.MainCamera;
        rigidbody = GetComponent<Rigidbody2D>()
            ?? throw new InvalidOperationException($"The ship '{GameObject.Name}' needs a Rigidbody2D");
        collider = GetComponent<PolygonCollider2D>()
            ?? throw new InvalidOperationException($"The ship '{GameObject.Name}' needs a PolygonCollider2D");
        moveSpeed = gameSettings.PlayerMoveSpeed;
        initialPosX = Transform.Position.X;
    }

    protected override void Start()
    {
        // The stream replays its history synchronously inside Subscribe: an earlier level's revive must not
        // clear this fresh ship's level, so only transitions published from now on count.
        subscribing = true;
        try
        {
            Logic.StateTransitionStream().Subscribe(HandleStateTransition).AddTo(this);
        }
        finally
        {
            subscribing = false;
        }
        GetComponentInChildren<Animator>()?.SetBool(_skinTrigger, true);
    }

    protected override void Update()
    {
        if (Logic.GetState() != GameState.Playing) return;

        var position = Transform.Position;
        var drift = blackHoleForce.Length() > 0f
            ? new Vector2(blackHoleForce.X, blackHoleForce.Y)
            : new Vector2(initialPosX - position.X, 0f);
        float steering = MathF.Abs(Logic.Vertical) > 0.01f ? Logic.JoystickPositionY - position.Y : 0f;
        steering = Math.Clamp(steering, -1f, 1f);
        rigidbody.Velocity = new Vector2(0f, steering * moveSpeed) + drift;

        if (HasFlownOffscreen(position))
        {
            levelEnded = true;
            Logic.SendEvent(UserEvent.FlyOffscreen);
        }
    }

    /// <summary>Out of the play field (the same on every window shape, whatever more the window shows): off its left
    /// edge only once the whole ship is (its right edge is), off the top or bottom as soon as its centre is.</summary>
    bool HasFlownOffscreen(Vector3 position)
    {
        if (!camera.IsAlive()) return false;
        var field = PlayField.Around(camera.Transform.Position);
        return collider.Bounds.Max.X < field.Left || position.Y < field.Bottom || position.Y > field.Top;
    }

    /// <summary>Puts the ship back in its column at its current height.</summary>
    public void ResetPositionX() => rigidbody.Position = new Vector2(initialPosX, rigidbody.Position.Y);
}
