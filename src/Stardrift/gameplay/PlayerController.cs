using Microsoft.Xna.Framework;
using R3;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Reactive;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.Gameplay;

/// <summary>
/// The player's ship. It keeps to its column (the x it was created at) and steers up and down towards the
/// joystick handle's height while the game is <see cref="GameState.Playing"/>, but never up into the HUD's band
/// (level content keeps below it, so the band would be a lane past every wall); a black hole's pull replaces the
/// return to the column. Its trigger contacts become game events (PlayerController.Contacts.cs), and a revive
/// clears the hazards around it (PlayerController.Revive.cs). A ship flown by the splash screen's demo
/// (<see cref="Demo"/>) flies whatever the game state and reports to the demo instead.
/// </summary>
public sealed partial class PlayerController : Component
{
    static string _skinTrigger = "";

    public Magnet? Magnet;

    /// <summary>Set by a demo flight before the ship starts; null for a ship of the game's own levels.</summary>
    public IDemoFlight? Demo;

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

    /// <summary>A demo's ship stops at the end of its level; the game's own stops with the state.</summary>
    bool Flying => Demo is not null ? !levelEnded : Logic.GetState() == GameState.Playing;

    protected override void Update()
    {
        if (!Flying) return;

        var position = Transform.Position;
        var drift = blackHoleForce.Length() > 0f
            ? new Vector2(blackHoleForce.X, blackHoleForce.Y)
            : new Vector2(initialPosX - position.X, 0f);
        float target = MathF.Min(Logic.JoystickPositionY, Ceiling(position));
        float steering = MathF.Abs(Logic.Vertical) > 0.01f ? target - position.Y : 0f;
        steering = Math.Clamp(steering, -1f, 1f);
        rigidbody.Velocity = new Vector2(0f, steering * moveSpeed) + drift;

        if (HasFlownOffscreen(position))
        {
            levelEnded = true;
            Report(UserEvent.FlyOffscreen);
        }
    }

    /// <summary>The highest the ship's centre steers to: its top edge level with the top of the play field's
    /// content, just below the HUD band.</summary>
    float Ceiling(Vector3 position)
    {
        float cameraY = camera.IsAlive() ? camera.Transform.Position.Y : 0f;
        return cameraY + PlayField.ContentTop - (collider.Bounds.Max.Y - position.Y);
    }

    void Report(UserEvent e)
    {
        if (Demo is { } demo) demo.OnShipEvent(e);
        else Logic.SendEvent(e);
    }

    void PlaySound(AudioController.Sound sound)
    {
        if (Demo is null) AudioController.PlaySound(sound);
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
