using Microsoft.Xna.Framework;
using Stardrift.Platform.Ads;
using Stardrift.Platform.App;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.UI;

namespace Stardrift.Testing;

/// <summary>A headless engine (the toolkit brings the UI system) with the simulated ads SDK (1 s loads, 5 s videos) and a game scene
/// whose full-screen button counts the clicks that reach the game.</summary>
internal sealed class AdsFixture : IDisposable
{
    public const string ValidKey = "3f9a1c7e5b2d4086a1f3c9e7b5d20486c1a3e5f7092b4d6e";

    public readonly HeadlessHost Host = new();
    public readonly SimulatedAdsSdk Sdk;
    public int GameClicks;

    public AdsFixture()
    {
        Sdk = Host.Engine.AddSystem(new SimulatedAdsSdk());
        Host.LoadScene("game", scene =>
        {
            var canvas = scene.CreateObject("GameCanvas", isUi: true).AddComponent<Canvas>();
            var button = scene.CreateObject("GameButton", canvas.Transform, isUi: true);
            button.RectTransform!.StretchToParent();
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick += () => GameClicks++;
        });
    }

    public MemoryLog Log => (MemoryLog)Host.Log;

    public AdOverlay Overlay => Sdk.Overlay ?? throw new InvalidOperationException("No ad is on screen");

    /// <summary>Steps whole seconds of real time in 60 Hz frames.</summary>
    public void Wait(float seconds) => Host.StepSeconds(seconds);

    public void Click(Button button) => Host.Click(button.GameObject.RectTransform!.ScreenRect.Center);

    public void ClickAt(Vector2 screenPoint) => Host.Click(screenPoint);

    public void Dispose() => Host.Dispose();
}
