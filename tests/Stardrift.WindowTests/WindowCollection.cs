namespace Stardrift.WindowTests;

/// <summary>Real-window tests start a virtual screen and the game each; they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Real window";
}
