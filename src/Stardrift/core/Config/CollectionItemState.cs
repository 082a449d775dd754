/*
 * Gives an item's three states fixed numbers, with Locked as default.
 */
namespace Stardrift.Core;

public enum CollectionItemState
{
    Locked = 0,
    Buyed = 1,
    Installed = 2,
}
