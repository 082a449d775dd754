using Stardrift.Platform.Resources;

namespace Stardrift.UI;

/// <summary>A designer's yes/no question about the player's state, asked by tutorial steps before they start and
/// when they are clicked. Each kind is a JSON asset naming its class in "type"; the log names it by its asset name.</summary>
public abstract class Condition : ConfigAsset
{
    public abstract bool Resolve();
}
