namespace Stardrift.ArtGen.Raster;

/// <summary>Colour at a pixel centre; every paint must be pure so rows can be filled in parallel.</summary>
public delegate Rgba Paint(float x, float y);
