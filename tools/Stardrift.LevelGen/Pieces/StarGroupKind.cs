namespace Stardrift.LevelGen.Pieces;

/// <summary>The bobbing star groups of Templates/Pieces.</summary>
public enum StarGroupKind
{
    Line5,
    Arc,
    Wave,
}

public static class StarGroupKinds
{
    public static string TemplateName(this StarGroupKind kind) => $"StarGroup_{kind}";
}
