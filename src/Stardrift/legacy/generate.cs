using Stardrift.Platform.Objects;

namespace Stardrift.Legacy;

#pragma warning disable CS8981 // the classic levels' scripts keep their original lower-case names

/// <summary>Sits on each classic level's generator object and does nothing: the levels are laid out by their
/// scene, and the generator was never filled in.</summary>
public sealed class generate : Component
{
}
