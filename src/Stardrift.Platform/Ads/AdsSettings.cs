using Stardrift.Platform.Resources;

namespace Stardrift.Platform.Ads;

/// <summary>The advertising settings kept out of the source: the SDK's application key.</summary>
public sealed class AdsSettings : ConfigAsset
{
    public string AppodealAppKey = "";
}
