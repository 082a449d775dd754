namespace Stardrift.Platform.Physics2D;

internal enum ContactPhase : byte { Enter, Stay, Exit }

/// <summary>Two colliders in contact, in a fixed order (lower id first) so each pair has one key.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    ColliderPair(Collider2D first, Collider2D second)
    {
        First = first;
        Second = second;
    }

    public Collider2D First { get; }
    public Collider2D Second { get; }

    public static ColliderPair Of(Collider2D a, Collider2D b) => a.Id < b.Id ? new(a, b) : new(b, a);

    public bool Involves(Collider2D c) => ReferenceEquals(First, c) || ReferenceEquals(Second, c);
    public bool Equals(ColliderPair other) => ReferenceEquals(First, other.First) && ReferenceEquals(Second, other.Second);
    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(First.Id, Second.Id);
}

/// <summary>What is known about a pair while it touches.</summary>
internal struct PairState
{
    /// <summary>The last step that saw the pair touching.</summary>
    public int Stamp;
    public bool Trigger;
    /// <summary>The rigidbodies the two colliders hung on when the contact began, for the exit after one leaves.</summary>
    public Rigidbody2D? FirstBody, SecondBody;
    /// <summary>Whether each side was told of the begin: a side that never heard it is not told of the end.</summary>
    public bool FirstEntered, SecondEntered;
}

/// <summary>One buffered contact call for both sides of a pair.</summary>
internal readonly record struct ContactEvent(ColliderPair Pair, ContactPhase Phase, PairState State);
