namespace Stardrift.SoundGen;

/// <summary>
/// Seeded xorshift white noise. Every render is deterministic, so regenerating the assets gives
/// byte-identical files and a diff only shows real changes.
/// </summary>
public sealed class Noise
{
    private uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform value in [-1, 1].</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (double)uint.MaxValue * 2 - 1;
    }

    /// <summary>Uniform value in [0, 1).</summary>
    public double NextUnit() => (Next() + 1) * 0.5 * 0.999999;

    /// <summary>FNV-1a, because string.GetHashCode changes from run to run.</summary>
    public static uint Seed(string text, int salt = 0)
    {
        uint hash = 2166136261u ^ (uint)salt;
        foreach (char c in text)
        {
            hash ^= c;
            hash *= 16777619u;
        }

        return hash;
    }
}
