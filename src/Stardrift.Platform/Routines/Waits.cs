namespace Stardrift.Platform.Routines;

/// <summary>Something a routine yields to wait on. Yielding null waits one frame.</summary>
public abstract class YieldInstruction;

/// <summary>Waits seconds of game time (stands still while the time scale is 0). A wait of 0 still yields a frame.
/// The duration is read when the wait is yielded, so one instance can be changed and yielded again.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Waits seconds of real (unscaled) time, as the host's clock advances it. The duration is read when the
/// wait is yielded, so a routine that waits again and again can reuse one instance and allocate nothing.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Waits until the condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}
