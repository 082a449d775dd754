using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Tests.UIExtras;

/// <summary>A headless engine with the UI system and one canvas. The screen is 1280x720, so one canvas unit is
/// two thirds of a pixel and the canvas centre is the screen point (640, 360).</summary>
sealed class UiRig : IDisposable
{
    public const float PixelsPerUnit = 720f / 1080f;
    public static readonly Vector2 ScreenCentre = new(640, 360);

    public HeadlessHost Host { get; } = new(installToolkit: false);
    public UiSystem Ui { get; }
    public Canvas Canvas { get; private set; } = null!;

    public UiRig(Action<Scene, RectTransform> build)
    {
        Ui = Host.Engine.AddSystem(new UiSystem());
        Host.LoadScene("ui", scene =>
        {
            Canvas = scene.CreateObject("Canvas", isUi: true).AddComponent<Canvas>();
            build(scene, Canvas.GameObject.RectTransform!);
        });
        Host.Step();
    }

    /// <summary>An element placed at the canvas centre plus <paramref name="offset"/> (canvas units).</summary>
    public static RectTransform Element(Scene scene, Transform parent, string name, Vector2 size, Vector2 offset = default)
    {
        var rt = scene.CreateObject(name, parent, isUi: true).RectTransform!;
        rt.PlaceAt(new Vector2(0.5f, 0.5f), offset, size);
        return rt;
    }

    public void Press(Vector2 screenPoint)
    {
        Host.MoveMouse(screenPoint);
        Host.Input.LeftButton = true;
        Host.Step();
    }

    public void MoveTo(Vector2 screenPoint)
    {
        Host.MoveMouse(screenPoint);
        Host.Step();
    }

    public void Release()
    {
        Host.Input.LeftButton = false;
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
