/*
 * Tags each setting value as one of the three storable kinds.
 */
namespace Stardrift.Platform.Storage;

internal enum SettingKind : byte
{
    Int,
    Float,
    String,
}
