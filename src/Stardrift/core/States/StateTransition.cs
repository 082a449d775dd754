namespace Stardrift.Core;

/// <summary>One accepted change of state: the state left, the state entered and the context passed with it.</summary>
public sealed record StateTransition(Pair<GameState, GameState> Direction, Context Context)
{
    public override string ToString() =>
        $"StateTransition[[first={Direction.first}, second={Direction.second}], {Context}]";
}
