namespace Stardrift.ArtGen.Raster;

public enum BlendMode
{
    /// <summary>Source over destination.</summary>
    Normal,
    /// <summary>Adds light; good for glows.</summary>
    Add,
    /// <summary>Paints only where the destination already has coverage, keeping its alpha.</summary>
    Atop,
    /// <summary>Paints underneath what is already there.</summary>
    Behind,
    /// <summary>Removes destination coverage.</summary>
    Erase,
}
