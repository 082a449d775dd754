namespace Stardrift.Platform.Physics2D;

/// <summary>Which object layers collide with which: symmetric, 32 by 32, everything on by default.</summary>
public sealed class LayerCollisionMatrix
{
    readonly int[] collidesWith = new int[32];

    public LayerCollisionMatrix() => Array.Fill(collidesWith, -1);

    /// <summary>Bumped on every change, so the physics system knows to refilter its fixtures.</summary>
    internal int Version { get; private set; }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        int bitA = LayerMask.Bit(a), bitB = LayerMask.Bit(b);
        if (ignore)
        {
            collidesWith[a] &= ~bitB;
            collidesWith[b] &= ~bitA;
        }
        else
        {
            collidesWith[a] |= bitB;
            collidesWith[b] |= bitA;
        }
        Version++;
    }

    public bool GetIgnoreLayerCollision(int a, int b) => (collidesWith[a] & LayerMask.Bit(b)) == 0;

    /// <summary>The layers that <paramref name="layer"/> collides with.</summary>
    public LayerMask MaskFor(int layer) => new(collidesWith[layer]);
}
