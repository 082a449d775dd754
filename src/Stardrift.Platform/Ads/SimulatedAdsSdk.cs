using Stardrift.Platform.Hosting;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Ads;

/// <summary>An advertising SDK with no network behind it, for the desktop: each initialised ad type "loads" after
/// <see cref="LoadDelaySeconds"/> of real time, and showing one puts a full-screen <see cref="AdOverlay"/> over the
/// game. Install it with <c>engine.AddSystem(new SimulatedAdsSdk())</c> after the <see cref="UiSystem"/> (the toolkit).
/// Every notification reaches its listener on the main thread, from the engine's real-time delays, so a headless
/// test drives it by stepping the host. The application key is checked but never written anywhere.</summary>
public sealed partial class SimulatedAdsSdk : EngineSystem, IAdsSdk
{
    const int AppKeyLength = 48;

    readonly AdSlot[] slots = [new(AdTypes.Interstitial), new(AdTypes.RewardedVideo)];
    IInterstitialAdListener? interstitialListener;
    IRewardedVideoAdListener? rewardedVideoListener;

    /// <param name="font">The overlay's font; without one it is loaded from <see cref="FontPath"/> on the first show.</param>
    public SimulatedAdsSdk(FontAsset? font = null) => this.font = font;

    /// <summary>Real seconds from the start of loading to the loaded (or failed-to-load) notification.</summary>
    public float LoadDelaySeconds { get; set; } = 1f;
    /// <summary>Real seconds a loaded ad stays fresh before it expires and reloads; 0 keeps it forever.</summary>
    public float AdLifetimeSeconds { get; set; }
    public AdsLogLevel LogLevel { get; private set; } = AdsLogLevel.None;
    public bool ChecksLocationPermission { get; private set; } = true;
    public bool IsInitialized { get; private set; }

    /// <summary>Whether an initialisation has asked for <paramref name="adType"/>, whether or not its key was good.</summary>
    public bool IsInitializedFor(int adType) => SlotOf(adType) is { Requested: true };

    public void SetLogLevel(AdsLogLevel level) => LogLevel = level;

    public void DisableLocationPermissionCheck()
    {
        ChecksLocationPermission = false;
        Write(AdsLogLevel.Debug, "location permission check off");
    }

    /// <summary>Sets the SDK up for the given ad types. A later call adds types that are not set up yet (the classic
    /// mode asks for interstitials after the game set up rewarded video); types already set up are left as they are.</summary>
    public void Initialize(string appKey, int adTypes)
    {
        var engine = Host;
        IsInitialized = true;
        bool keyValid = IsWellFormedAppKey(appKey);
        if (!keyValid)
            engine.Log.Error($"[Ads SDK] the application key is not {AppKeyLength} lowercase hexadecimal characters; no ads will load");
        foreach (var slot in slots)
        {
            if (!AdTypes.Includes(adTypes, slot.Type) || slot.Enabled) continue;
            slot.Requested = true;
            Write(AdsLogLevel.Debug, $"initialising {AdTypes.NameOf(slot.Type)}");
            if (!keyValid)
            {
                Post(slot.Type, AdEvent.FailedToLoad, LoadDelaySeconds);
                continue;
            }
            slot.Enabled = true;
            StartLoading(slot);
        }
    }

    public void SetInterstitialListener(IInterstitialAdListener? listener) => interstitialListener = listener;
    public void SetRewardedVideoListener(IRewardedVideoAdListener? listener) => rewardedVideoListener = listener;

    public bool IsLoaded(int adType) => SlotOf(adType) is { Loaded: true };

    public bool CanShow(int adType) => IsLoaded(adType) && overlay is null && CanPresent(out _);

    AdSlot? SlotOf(int adType)
    {
        foreach (var slot in slots)
            if (slot.Type == adType) return slot;
        return null;
    }

    Engine Host => Engine ?? throw new InvalidOperationException("Install the SimulatedAdsSdk with engine.AddSystem before using it");

    static bool IsWellFormedAppKey(string? key)
    {
        if (key is null || key.Length != AppKeyLength) return false;
        foreach (char c in key)
            if (c is not (>= '0' and <= '9' or >= 'a' and <= 'f')) return false;
        return true;
    }

    void StartLoading(AdSlot slot)
    {
        int generation = ++slot.Generation;
        Host.Routines.DelayRealtime(LoadDelaySeconds, () => FinishLoading(slot, generation));
    }

    void FinishLoading(AdSlot slot, int generation)
    {
        if (generation != slot.Generation) return;
        slot.Loaded = true;
        Dispatch(slot.Type, AdEvent.Loaded);
        if (AdLifetimeSeconds > 0) Engine.Routines.DelayRealtime(AdLifetimeSeconds, () => Expire(slot, generation));
    }

    void Expire(AdSlot slot, int generation)
    {
        if (generation != slot.Generation || !slot.Loaded) return;
        slot.Loaded = false;
        Dispatch(slot.Type, AdEvent.Expired);
        StartLoading(slot);
    }

    void Write(AdsLogLevel level, string message)
    {
        if (LogLevel >= level && level != AdsLogLevel.None) Host.Log.Info("[Ads SDK] " + message);
    }

    /// <summary>One ad type's state. A new generation makes pending loads and expiries of the old one moot.</summary>
    sealed class AdSlot(int type)
    {
        public readonly int Type = type;
        public bool Requested;
        public bool Enabled;
        public bool Loaded;
        public int Generation;
    }
}
