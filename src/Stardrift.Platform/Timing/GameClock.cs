namespace Stardrift.Platform.Timing;

/// <summary>The one clock that feeds the engine each frame: scaled and unscaled frame durations and clocks,
/// the time scale, the frame count and the fixed step. Game code reads time here and nowhere else.</summary>
public sealed class GameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;

    double scaledTime;
    double unscaledTime;
    double fixedTime;
    float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative");
            timeScale = value;
        }
    }

    /// <summary>Scaled duration of this frame; inside a fixed step it is the fixed step's length.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;
    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Game time per frame is capped so that a slow frame does not snowball into many fixed steps.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>Scaled seconds since start; inside a fixed step, the fixed clock.</summary>
    public float Time => (float)(InFixedStep ? fixedTime : scaledTime);
    public double TimeAsDouble => InFixedStep ? fixedTime : scaledTime;
    public float UnscaledTime => (float)unscaledTime;
    public double UnscaledTimeAsDouble => unscaledTime;
    public float FixedTime => (float)fixedTime;
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>Frames per second the host aims for; 0 or less means as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = 60;
    public bool ScreenNeverSleeps { get; set; }

    internal void BeginFrame(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds)) realSeconds = 0;
        UnscaledDeltaTime = (float)realSeconds;
        unscaledTime += realSeconds;
        FrameDeltaTime = Math.Min((float)realSeconds, MaximumDeltaTime) * timeScale;
        scaledTime += FrameDeltaTime;
        FrameCount++;
    }

    internal bool TryTakeFixedStep()
    {
        if (timeScale <= 0 || fixedTime + FixedDeltaTime > scaledTime + 1e-9) return false;
        fixedTime += FixedDeltaTime;
        return true;
    }
}
