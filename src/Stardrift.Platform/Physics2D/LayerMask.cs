/*
 * Wraps an int as a set of layers, with Bit turning a layer number into its flag for building and
 * testing masks.
 */
namespace Stardrift.Platform.Physics2D;

/// <summary>A set of object layers (0..31) as bits: bit n stands for layer n.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    public LayerMask(int value) => Value = value;

    public int Value { get; }

    public static LayerMask Everything => new(-1);
    public static LayerMask Nothing => new(0);

    public static LayerMask GetMask(params int[] layers)
    {
        int bits = 0;
        foreach (int layer in layers) bits |= Bit(layer);
        return new LayerMask(bits);
    }

    /// <summary>
    /// Compares with zero rather than testing for a positive result, because layer 31 is the sign
    /// bit.
    /// </summary>
    public bool Contains(int layer) => (Value & Bit(layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    public bool Equals(LayerMask other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    public override int GetHashCode() => Value;
    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;
    public override string ToString() => $"LayerMask(0x{Value:X8})";

    internal static int Bit(int layer)
    {
        // The unsigned cast turns negatives into large values, so one comparison covers both ends.
        // Unchecked, C# would wrap the shift count and layer 32 would become bit 0.
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31");
        return 1 << layer;
    }
}
