using Stardrift.LevelGen.Pieces;
using Stardrift.LevelGen.Plan;

namespace Stardrift.LevelGen.Levels;

/// <summary>Every level, in the order of the planets and their levels in the game settings.</summary>
public static class AllLevels
{
    public static IEnumerable<(LevelPlan Plan, string Source)> Build(PieceLibrary lib)
    {
        foreach (var plan in VerdantLevels.Build(lib)) yield return (plan, "Levels/VerdantLevels.cs");
        foreach (var plan in GlaciaLevels.Build(lib)) yield return (plan, "Levels/GlaciaLevels.cs");
        foreach (var plan in EmberLevels.Build(lib)) yield return (plan, "Levels/EmberLevels.cs");
    }
}
