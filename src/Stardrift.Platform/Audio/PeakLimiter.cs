namespace Stardrift.Platform.Audio;

/// <summary>Keeps the mix under full scale. The device adds up every live sound; the loudest the sum can get is the
/// sum of each sound's peak times its volume (its load), so whenever the load is over <see cref="Ceiling"/> every sound
/// is turned down by the same gain at once (before the new sound is heard), and the gain comes back up gently
/// (<see cref="RecoveryPerSecond"/>) once the load falls. With the mix's own headroom the gain rarely moves; it is the
/// safety that two purchases over the music can no longer clip.</summary>
public sealed class PeakLimiter
{
    /// <summary>-1 dBFS.</summary>
    public const float Ceiling = 0.89f;
    /// <summary>How fast the gain rises back, per second (from 0.5 to 1 in a quarter of a second).</summary>
    public const float RecoveryPerSecond = 2f;

    public float Gain { get; private set; } = 1f;

    /// <summary>The gain the load needs: 1 while it is under the ceiling.</summary>
    public static float GainFor(float load) => load <= Ceiling ? 1f : Ceiling / load;

    /// <summary>A sound is about to start and the load is now <paramref name="load"/>: the gain drops at once if it
    /// must. True when it changed.</summary>
    public bool Attack(float load)
    {
        float wanted = GainFor(load);
        if (wanted >= Gain) return false;
        Gain = wanted;
        return true;
    }

    /// <summary>Once a frame with the current load and the real seconds since the last. True when the gain changed.</summary>
    public bool Update(float load, float seconds)
    {
        float wanted = GainFor(load);
        float next = wanted < Gain ? wanted : MathF.Min(wanted, Gain + RecoveryPerSecond * MathF.Max(0f, seconds));
        if (next == Gain) return false;
        Gain = next;
        return true;
    }
}
