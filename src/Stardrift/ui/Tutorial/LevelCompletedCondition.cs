using Stardrift.Core;

namespace Stardrift.UI;

/// <summary>Whether the player has completed more than <see cref="Level"/> levels of a planet. A planet the progress
/// does not know makes it false either way.</summary>
public sealed class LevelCompletedCondition : Condition
{
    public string PlanetType = "";
    public int Level;
    public bool Completed;

    public override bool Resolve() =>
        Logic.PlayerProgress.TryGetValue(PlanetType, out int done) && (Level < done) == Completed;
}
