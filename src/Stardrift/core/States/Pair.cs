namespace Stardrift.Core;

/// <summary>Two values; equal when both halves are equal, hashed as the XOR of the halves' hashes.</summary>
public sealed class Pair<T1, T2>(T1 first, T2 second) : IEquatable<Pair<T1, T2>>
{
    public T1 first { get; set; } = first;
    public T2 second { get; set; } = second;

    public bool Equals(Pair<T1, T2>? other) =>
        other is not null
        && EqualityComparer<T1>.Default.Equals(first, other.first)
        && EqualityComparer<T2>.Default.Equals(second, other.second);

    public override bool Equals(object? obj) => obj is Pair<T1, T2> other && Equals(other);

    public override int GetHashCode() =>
        (first is null ? 0 : EqualityComparer<T1>.Default.GetHashCode(first)) ^ (second is null ? 0 : EqualityComparer<T2>.Default.GetHashCode(second));
}
