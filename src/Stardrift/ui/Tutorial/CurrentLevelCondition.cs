using Stardrift.Core;

namespace Stardrift.UI;

/// <summary>Whether the level being started or played is <see cref="Level"/> (0-based) of the planet
/// <see cref="PlanetType"/>: a tip for one level's start. Nothing chosen yet (the game just started) makes it false.</summary>
public sealed class CurrentLevelCondition : Condition
{
    public string PlanetType = "";
    public int Level;

    public override bool Resolve() => Logic.CurrentPlanet == PlanetType && Logic.CurrentLevel == Level;
}
