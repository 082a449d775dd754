namespace Stardrift.Platform.Ads;

/// <summary>How much the advertising SDK writes to the engine's log. Errors are written at every level.</summary>
public enum AdsLogLevel
{
    None,
    Debug,
    Verbose,
}
