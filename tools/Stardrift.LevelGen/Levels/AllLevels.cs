namespace Stardrift.LevelGen.Levels;

/// <summary>Every level, in the order of the planets and their levels in the game settings.</summary>
public static class AllLevels
{
    public static IEnumerable<LevelDesign> Designs =>
        VerdantLevels.Designs.Concat(GlaciaLevels.Designs).Concat(EmberLevels.Designs)
            .Concat(MeteoraLevels.Designs).Concat(MagnetarLevels.Designs);
}
