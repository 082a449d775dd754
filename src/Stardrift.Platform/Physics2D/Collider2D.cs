using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Physics2D;

/// <summary>Base of the 2D colliders. A collider belongs to the body of its nearest ancestor (or own object) that has one.</summary>
public abstract partial class Collider2D : Component
{
}
