/*
 * Pairs a value with a presence flag, so absence differs from every T value, null included;
 * equality and hashing must agree because StateTransitionManager uses optionals inside its
 * dictionary keys.
 */
namespace Stardrift.Core;

/// <summary>A value that may be absent. The default record is empty; reading an empty one's value fails.</summary>
public readonly struct Optional<T> : IEquatable<Optional<T>>
{
    readonly T value_;

    public Optional(T value)
    {
        value_ = value;
        has_value = true;
    }

    public bool has_value { get; }

    public T value => has_value ? value_ : throw new InvalidOperationException("The optional holds no value");

    /// <summary>
    /// Wrapping null still gives a present optional; only `default` or `new()` gives an empty one.
    /// </summary>
    public static implicit operator Optional<T>(T value) => new(value);
    public static explicit operator T(Optional<T> optional) => optional.value;

    /// <summary>
    /// The flags are compared first, so two empties match and an empty never equals a present
    /// default value.
    /// </summary>
    public bool Equals(Optional<T> other) =>
        has_value == other.has_value && (!has_value || EqualityComparer<T>.Default.Equals(value_, other.value_));

    public override bool Equals(object? obj) => obj is Optional<T> other && Equals(other);

    /// <summary>
    /// An empty hashes to 0, as does a present GameState._; Equals separates them.
    /// </summary>
    public override int GetHashCode() => has_value ? EqualityComparer<T>.Default.GetHashCode(value_!) : false.GetHashCode();

    public override string ToString() => has_value ? value_?.ToString() ?? "" : "EmptyOptional";

    public static bool operator ==(Optional<T> a, Optional<T> b) => a.Equals(b);
    public static bool operator !=(Optional<T> a, Optional<T> b) => !a.Equals(b);
}
