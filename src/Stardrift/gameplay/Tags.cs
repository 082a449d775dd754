namespace Stardrift.Gameplay;

/// <summary>The object tags the ship reads on its contacts.</summary>
public static class Tags
{
    public const string Star = "star";
    public const string Magnet = "magnet";
    public const string Rock = "rock";
    public const string Portal = "portal";
    public const string BlackHole = "BlackHole";
}
