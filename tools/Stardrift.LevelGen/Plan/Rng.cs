namespace Stardrift.LevelGen.Plan;

/// <summary>A small xorshift generator, so a level's jitter is the same on every run and every runtime.</summary>
public sealed class Rng(string seed)
{
    uint state = Hash(seed);

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * (Next() >> 8) / (float)(1 << 24);

    public int Pick(params int[] choices) => choices[(int)(Next() % (uint)choices.Length)];

    uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    static uint Hash(string text)
    {
        uint h = 2166136261;
        foreach (var c in text) h = (h ^ c) * 16777619;
        return h == 0 ? 1 : h;
    }
}
