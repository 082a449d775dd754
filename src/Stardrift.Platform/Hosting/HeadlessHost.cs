using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.App;
using Stardrift.Platform.Input;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.Storage;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.Hosting;

/// <summary>Runs the real engine with no window, a manual clock and injected input: a test builds a scene,
/// steps frames of a chosen length, presses keys or clicks, and reads state back.</summary>
public sealed class HeadlessHost : IDisposable
{
    readonly ManualInputSource input = new();

    public HeadlessHost(ISettingsStore? settings = null, IWallClock? wallClock = null, ILog? log = null,
        bool isDevelopment = true, string? assetsRoot = null, bool rethrowErrors = true, bool installToolkit = true)
    {
        Log = log ?? new MemoryLog();
        Clock = wallClock as ManualWallClock ?? new ManualWallClock(new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Local));
        Engine = new Engine(new EngineServices
        {
            Log = Log,
            Settings = settings ?? new MemorySettingsStore(),
            WallClock = wallClock ?? Clock,
            Input = input,
            IsDevelopment = isDevelopment,
            RethrowComponentErrors = rethrowErrors,
            AssetsRoot = assetsRoot ?? AssetsLocator.Find(),
        });
        Engine.App.SetFocus(true);
        if (installToolkit) Toolkit.Install(Engine, Audio);
    }

    /// <summary>Records what the game plays, for tests to read back.</summary>
    public Audio.RecordingAudioBackend Audio { get; } = new();

    public Engine Engine { get; }
    public ILog Log { get; }
    public ManualWallClock Clock { get; }
    public InputState Input => input.State;
    public const float DefaultFrame = 1f / 60f;

    /// <summary>Registers a scene built by code and loads it in place of the loaded ones.</summary>
    public Scene LoadScene(string name, Action<Scene> build)
    {
        if (!Engine.Scenes.IsRegistered(name)) Engine.Scenes.Register(name, build);
        Engine.Scenes.Load(name);
        return Engine.Scenes.ActiveScene!;
    }

    /// <summary>Steps frames of <paramref name="seconds"/> each; the wall clock moves along with real time.</summary>
    public void Step(int frames = 1, float seconds = DefaultFrame)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            Engine.Step(seconds);
        }
    }

    public void StepSeconds(float seconds, float frame = DefaultFrame) => Step((int)MathF.Ceiling(seconds / frame - 1e-4f), frame);

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/> frames.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600, float seconds = DefaultFrame)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step(1, seconds);
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Condition still false after {maxFrames} frames");
    }

    public void Press(Keys key) => Input[key] = true;
    public void Release(Keys key) => Input[key] = false;

    /// <summary>Holds any bindable control: a key, a mouse button, a gamepad button, or the stick leant fully one way.</summary>
    public void Press(InputBinding binding) => Hold(binding, true);

    /// <summary>Lets go of the control; a stick direction recentres its axis.</summary>
    public void Release(InputBinding binding) => Hold(binding, false);

    void Hold(InputBinding binding, bool held)
    {
        switch (binding.Device)
        {
            case InputDevice.Keyboard: Input.Keys[binding.Code] = held; break;
            case InputDevice.Mouse when binding.Code == 0: Input.LeftButton = held; break;
            case InputDevice.Mouse when binding.Code == 1: Input.RightButton = held; break;
            case InputDevice.Mouse: Input.MiddleButton = held; break;
            case InputDevice.PadButton: Input.PadButtons[binding.Code] = held; break;
            default:
                float lean = held ? 1f : 0f;
                Input.LeftStick = (StickDirection)binding.Code switch
                {
                    StickDirection.Up => new Vector2(Input.LeftStick.X, lean),
                    StickDirection.Down => new Vector2(Input.LeftStick.X, -lean),
                    StickDirection.Left => new Vector2(-lean, Input.LeftStick.Y),
                    _ => new Vector2(lean, Input.LeftStick.Y),
                };
                break;
        }
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Tap(Keys key) => Tap(InputBinding.Key(key));

    /// <summary>Presses and releases any bindable control over two frames.</summary>
    public void Tap(InputBinding binding)
    {
        Press(binding);
        Step();
        Release(binding);
        Step();
    }

    /// <summary>Moves the mouse to a screen point in pixels with y = 0 at the bottom (the engine's convention).</summary>
    public void MoveMouse(Vector2 screenPoint) =>
        Input.MousePixels = new Vector2(screenPoint.X, Engine.Screen.Height - screenPoint.Y);

    /// <summary>A left click at a screen point: down for one frame, up the next.</summary>
    public void Click(Vector2 screenPoint)
    {
        MoveMouse(screenPoint);
        Input.LeftButton = true;
        Step();
        Input.LeftButton = false;
        Step();
    }

    public void Dispose() => Engine.Shutdown();
}
