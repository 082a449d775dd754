using Stardrift.Platform.Objects;

namespace Stardrift.Legacy;

/// <summary>Sits on each classic level's manager object and does nothing: the level's behaviour lives in the ship,
/// the star counter and the pause menu.</summary>
public sealed class gameManager : Component
{
}
