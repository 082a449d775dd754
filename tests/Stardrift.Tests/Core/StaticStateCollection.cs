namespace Stardrift.Tests.Core;

/// <summary>Tests that touch the game's static state (Logic, the localization, the audio controller) run one at a
/// time and reset it first.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Static game state";
}
