using Stardrift.Platform.Objects;

namespace Stardrift.Gameplay;

/// <summary>Records on a level template which planet and level it is; nothing reads it at run time.</summary>
public sealed class LevelIdentifier : Component
{
    public string planetType = "";
    public int level;
}
