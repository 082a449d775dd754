using Stardrift.LevelGen.Pieces;
using Stardrift.LevelGen.Plan;

namespace Stardrift.LevelGen.Levels;

/// <summary>One level as its designer describes it: the planet, its number there, how fast it scrolls (units per
/// second, leftwards), how its pieces are laid out, and the difficulty it should have (its place on the curve).</summary>
public sealed record LevelDesign(string Planet, int Number, float Speed, int Difficulty, Func<LevelPlan, LevelPlan> Layout, string Source)
{
    public string Name => $"{Planet}_{Number}";

    /// <summary>The layout on a fresh plan; a later attempt only changes the walls' jitter, a tension narrows or
    /// widens the gates.</summary>
    public LevelPlan Plan(PieceLibrary library, float tension = 0f, int attempt = 0) =>
        Layout(new LevelPlan(library, Planet, Number, -Speed, attempt, tension));
}
