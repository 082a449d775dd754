namespace Stardrift.Core;

/// <summary>The level a transition concerns: a planet id (may be absent) and a 0-based level index.</summary>
public readonly record struct Context(string? Planet, int Level)
{
    public override string ToString() => $"Context[planet={Planet}, level={Level}]";
}
