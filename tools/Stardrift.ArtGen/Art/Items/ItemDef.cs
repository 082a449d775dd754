using Stardrift.ArtGen.Raster;

namespace Stardrift.ArtGen.Art.Items;

/// <summary>A cabin item: its size in the cabin, where it is anchored, and how to draw it in design units.</summary>
public sealed record ItemDef(string Id, int Width, int Height, string Description, Action<Canvas> Draw, bool OnFloor = true);
