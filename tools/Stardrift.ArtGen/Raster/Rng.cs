/*
 * Produces a repeatable number sequence from a seed. Each helper takes one draw from NextULong,
 * which advances the shared state, so adding or reordering calls changes everything drawn
 * afterwards.
 */
namespace Stardrift.ArtGen.Raster;

/// <summary>Small seeded generator (SplitMix64) so output never depends on the runtime's Random.</summary>
public sealed class Rng(ulong seed)
{
    private ulong _state = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    public ulong NextULong()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>
    /// Keeps the top 24 bits, which a float holds exactly, so the result never reaches 1.
    /// </summary>
    public float Next() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>
    /// maxExclusive must be above min; Int(3, 7) yields 3 to 6.
    /// </summary>
    public int Int(int min, int maxExclusive) => min + (int)(NextULong() % (ulong)(maxExclusive - min));

    public bool Chance(float p) => Next() < p;
}
