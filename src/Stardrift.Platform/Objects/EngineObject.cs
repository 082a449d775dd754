using System.Diagnostics.CodeAnalysis;

namespace Stardrift.Platform.Objects;

/// <summary>Base of everything that lives in a scene. A destroyed object counts as absent everywhere,
/// also through references kept elsewhere: test with <see cref="Liveness.IsAlive"/>, not with null.</summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; private protected set; }
}

public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
