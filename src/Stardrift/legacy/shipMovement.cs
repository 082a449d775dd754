using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Ads;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.Timing;
using Stardrift.Platform.UI;

namespace Stardrift.Legacy;

/// <summary>The classic ship: pushed up while Space or a touch is held, falling under gravity otherwise. It dies on a
/// meteor or off the top or bottom of the screen; the score is the whole seconds since the level loaded, and the best
/// score is stored under "highscore". After death, Space or a touch reloads the level, and one level in five may
/// show an interstitial ad.</summary>
public sealed class shipMovement : Component
{
    public const string HighScoreKey = "highscore";
    public const string MeteorTag = "meteor";

    public Vector2 jumpForce = new(0f, 60f);
    public GameObject? gameOverText;
    public GameObject? gameOverPanel;
    public GameObject? pauseBtn;
    public Text? highScoreText;
    public Text? ScoreText;
    /// <summary>The best score; also what "highscore" reads as while nothing is stored.</summary>
    public float currentHighScoreFloat;

    bool gameOver;
    float currentTimeFloat;
    float RandomChanceAds;

    Rigidbody2D body = null!;
    Action<Scene, LoadSceneMode>? onSceneLoaded;
    float shownScore = float.NaN;
    float shownHighScore = float.NaN;

    internal bool IsGameOver => gameOver;
    internal float Score => currentTimeFloat;

    /// <summary>The ad lottery's draw for this level (0 to 4; 1 shows an interstitial at death).</summary>
    internal float AdChance
    {
        get => RandomChanceAds;
        set => RandomChanceAds = value;
    }

    protected override void Awake()
    {
        body = GetComponent<Rigidbody2D>()
            ?? throw new InvalidOperationException($"shipMovement on '{GameObject.Name}' needs a Rigidbody2D on its object");
        onSceneLoaded = OnSceneLoaded;
        Engine.Scenes.SceneLoaded += onSceneLoaded;
    }

    protected override void OnDestroy()
    {
        if (onSceneLoaded is not null) Engine.Scenes.SceneLoaded -= onSceneLoaded;
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene == GameObject.Scene) RandomChanceAds = Engine.Random.Next(0, 5);
    }

    protected override void Start()
    {
        pauseBtn?.SetActive(true);
        currentHighScoreFloat = Engine.Settings.GetFloat(HighScoreKey, currentHighScoreFloat);
        ShowScores();
    }

    protected override void Update()
    {
        var input = Engine.Input;
        var time = Engine.Time;

        // Key and touch each push: holding both pushes twice in one frame.
        if (input.GetKey(Keys.Space) && CanThrust(time)) Thrust();
        if (input.TouchCount > 0 && CanThrust(time)) Thrust();

        if (IsOffScreen())
        {
            EndGame();
            time.TimeScale = 0f;
            SaveBestScore();
            RunAdChance();
        }

        if (gameOver && input.GetKeyDown(Keys.Space)) Restart(time);
        if (gameOver && input.TouchCount > 0) Restart(time);

        // The score stops at death: a meteor does not stop time, and the falling wreck must not count on.
        if (!gameOver) currentTimeFloat = MathF.Round(Engine.Scenes.TimeSinceLoad, MidpointRounding.ToEven);
        ShowScores();
    }

    protected override void OnCollisionEnter(Collider2D other)
    {
        if (!other.GameObject.CompareTag(MeteorTag)) return;
        sound_Manager.PlaySound(sound_Manager.Explosion);
        EndGame();
        SaveBestScore();
        RunAdChance();
    }

    bool CanThrust(GameClock time) => !gameOver && time.TimeScale != 0f;

    void Thrust()
    {
        body.Velocity = Vector2.Zero;
        body.AddForce(jumpForce);
    }

    /// <summary>Above or below the camera's fit area, the same on every window shape (the whole view without one).</summary>
    bool IsOffScreen()
    {
        if (Engine.MainCamera is not { } camera) return false;
        var field = camera.FitRect;
        float y = Transform.Position.Y;
        return y > field.Top || y < field.Bottom;
    }

    void EndGame()
    {
        pauseBtn?.SetActive(false);
        gameOverText?.SetActive(true);
        gameOverPanel?.SetActive(true);
        gameOver = true;
    }

    /// <summary>Reloads the level; the old ship is no longer over, so a held touch does not ask a second time.</summary>
    void Restart(GameClock time)
    {
        Engine.Scenes.ReloadActive();
        time.TimeScale = 1f;
        gameOver = false;
    }

    void SaveBestScore()
    {
        if (!(currentTimeFloat > currentHighScoreFloat)) return;
        currentHighScoreFloat = currentTimeFloat;
        Engine.Settings.SetFloat(HighScoreKey, currentHighScoreFloat);
        Engine.Settings.Save();
    }

    /// <summary>At most one interstitial per level: only when this level's draw was 1 and one is loaded.</summary>
    void RunAdChance()
    {
        if (RandomChanceAds != 1f) return;
        if (ClassicAds.Sdk(Engine) is not { } sdk || !sdk.IsLoaded(AdTypes.Interstitial)) return;
        sdk.Show(AdTypes.Interstitial);
        RandomChanceAds = 0f;
    }

    /// <summary>Writes the labels only when a number changed, so steady frames build no strings.</summary>
    void ShowScores()
    {
        var culture = Engine.App.Culture;
        if (ScoreText is not null && currentTimeFloat != shownScore)
        {
            shownScore = currentTimeFloat;
            ScoreText.Value = "Score: " + currentTimeFloat.ToString(culture);
        }
        if (highScoreText is not null && currentHighScoreFloat != shownHighScore)
        {
            shownHighScore = currentHighScoreFloat;
            highScoreText.Value = "Highscore: " + currentHighScoreFloat.ToString(culture);
        }
    }
}
