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

    /// <summary>Sets the SDK up for interstitials unless that was asked for already. The main game sets it up for
    /// rewarded videos alone; a later initialisation adds interstitials, so the classic levels entered from the
    /// splash screen can show one. Opened on its own (or after a development-mode start-up, which uses no SDK),
    /// the classic mode is the first to set the SDK up.</summary>
    public static void Prepare(Engine engine)
    {
        if (engine.GetSystem<SimulatedAdsSdk>() is not { } sdk || sdk.IsInitializedFor(AdTypes.Interstitial)) return;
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
