/*
 * Carries one setting between the table, the JSON code and the write thread as a kind tag plus two
 * payload slots, with the kind deciding which slot counts.
 */
namespace Stardrift.Platform.Storage;

/// <summary>One stored value: an int, a float (kept as its bits, so NaN and -0 compare exactly) or a string.</summary>
internal readonly struct SettingValue : IEquatable<SettingValue>
{
    private readonly int bits;
    private readonly string? text;

    private SettingValue(SettingKind kind, int bits, string? text)
    {
        Kind = kind;
        this.bits = bits;
        this.text = text;
    }

    public SettingKind Kind { get; }
    /// <summary>
    /// Does not check Kind, so callers test it first: read from a float of 1.0, this gives
    /// 1065353216.
    /// </summary>
    public int Int => bits;
    public float Float => BitConverter.Int32BitsToSingle(bits);
    public string String => text ?? "";

    public static SettingValue FromInt(int value) => new(SettingKind.Int, value, null);
    public static SettingValue FromFloat(float value) => new(SettingKind.Float, BitConverter.SingleToInt32Bits(value), null);
    public static SettingValue FromString(string value) => new(SettingKind.String, 0, value);

    /// <summary>
    /// By bits, a NaN set again is no change, while -0 over 0 is one.
    /// </summary>
    public bool Equals(SettingValue other) =>
        Kind == other.Kind && bits == other.bits && string.Equals(text, other.text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is SettingValue other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(Kind, bits, text);
}
