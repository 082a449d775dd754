using Stardrift.Platform.Ads;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Resources;

namespace Stardrift.Legacy;

/// <summary>The classic levels talk to the advertising SDK directly, for interstitials only.</summary>
public static class ClassicAds
{
    const string SettingsPath = "Configs/Ads";

    /// <summary>The engine's advertising SDK; null when none is installed (then no ad ever shows).</summary>
    public static IAdsSdk? Sdk(Engine engine) => engine.GetSystem<SimulatedAdsSdk>();

    /// <summary>Sets the SDK up for interstitials when nobody has set it up yet (a classic scene opened on its own,
    /// or the main game in development mode, which uses no SDK). The SDK takes one initialisation only, so after
    /// the main game's (rewarded videos alone) the classic levels find no interstitial loaded and show none.</summary>
    public static void Prepare(Engine engine)
    {
        if (engine.GetSystem<SimulatedAdsSdk>() is not { IsInitialized: false } sdk) return;
        sdk.Initialize(AppKey(engine), AdTypes.Interstitial);
    }

    static string AppKey(Engine engine)
    {
        try
        {
            return engine.Resources.Load<AdsSettings>(SettingsPath).AppodealAppKey;
        }
        catch (ResourceException e)
        {
            engine.Log.Error($"Classic mode: the ads settings could not be read, so no interstitial will load: {e.Message}");
            return "";
        }
    }
}
