namespace Stardrift.Tests.Core;

/// <summary>Tests that touch the game's static state (Logic, the localization, the audio controller, the ship's skin,
/// the classic sound player) run one at a time; their fixtures start it afresh through the game's own reset.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Static game state";
}
