/*
 * Turns ad callbacks into short text lines, "i" for interstitial and "rv" for rewarded video, so a
 * test can compare the order of events with a plain list; the callbacks go through Add, which also
 * checks where the call came from.
 */
using Stardrift.Platform.Ads;
using GameEngine = Stardrift.Platform.Hosting.Engine;

namespace Stardrift.Testing;

/// <summary>Writes down every notification, and whether each arrived on the test's thread inside an engine frame.</summary>
internal sealed class ListenerRecorder(GameEngine engine) : IInterstitialAdListener, IRewardedVideoAdListener
{
    /// <summary>
    /// Taken when the recorder is constructed, so construct it on the thread that steps the engine.
    /// </summary>
    readonly int thread = Environment.CurrentManagedThreadId;

    public readonly List<string> Events = new();
    public bool AllOnEngineThread { get; private set; } = true;

    void Add(string e)
    {
        // Sticky: one stray call turns it false for good. With no events it is still true, so
        // check Events as well.
        AllOnEngineThread &= Environment.CurrentManagedThreadId == thread && engine.InFrame;
        Events.Add(e);
    }

    public void OnInterstitialLoaded(bool isPrecache) => Add("i loaded");
    public void OnInterstitialFailedToLoad() => Add("i failed to load");
    public void OnInterstitialShowFailed() => Add("i show failed");
    public void OnInterstitialShown() => Add("i shown");
    public void OnInterstitialClosed() => Add("i closed");
    public void OnInterstitialClicked() => Add("i clicked");
    public void OnInterstitialExpired() => Add("i expired");

    public void OnRewardedVideoLoaded(bool isPrecache) => Add("rv loaded");
    public void OnRewardedVideoFailedToLoad() => Add("rv failed to load");
    public void OnRewardedVideoShowFailed() => Add("rv show failed");
    public void OnRewardedVideoShown() => Add("rv shown");
    /// <summary>
    /// The amount is formatted in the current culture: 2.5 may read "2,5".
    /// </summary>
    public void OnRewardedVideoFinished(double amount, string name) => Add($"rv finished {amount} {name}");
    public void OnRewardedVideoClosed(bool finished) => Add($"rv closed {finished}");
    public void OnRewardedVideoExpired() => Add("rv expired");
    public void OnRewardedVideoClicked() => Add("rv clicked");
}
