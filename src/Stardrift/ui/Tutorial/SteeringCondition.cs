using Stardrift.Core;

namespace Stardrift.UI;

/// <summary>Whether the player is steering right now: the joystick, a steering key, the d-pad or the stick leans at
/// least <see cref="MinDeflection"/> (0..1) either way.</summary>
public sealed class SteeringCondition : Condition
{
    public float MinDeflection = 0.1f;

    public override bool Resolve() => MathF.Abs(Logic.Vertical) >= MinDeflection;
}
