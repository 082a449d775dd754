using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Tests.UI;

/// <summary>A headless engine (its toolkit brings the UI system) and one canvas on the 1280x720 screen: one canvas
/// unit is two thirds of a pixel and the canvas centre is the screen point (640, 360). Elements are placed by their
/// centre from the canvas's bottom-left (<see cref="Box"/>) or by an offset from their parent's centre
/// (<see cref="CentredBox"/>). The pointer goes to canvas points (<see cref="Click"/>, <see cref="Press"/>,
/// <see cref="MoveTo"/>) or to screen pixels (<see cref="PressAtPixel"/>, <see cref="DragToPixel"/>).</summary>
internal sealed class UiFixture : IDisposable
{
    public const float PixelsPerUnit = 720f / 1080f;
    public static readonly Vector2 ScreenCentre = new(640, 360);

    public readonly HeadlessHost Host = new();
    public readonly UiSystem Ui;
    public Scene Scene = null!;
    public Canvas Canvas = null!;

    /// <summary>Builds the canvas; no frame has run yet.</summary>
    public UiFixture(Action<UiFixture>? build = null)
    {
        Ui = Host.Engine.RequireSystem<UiSystem>();
        Host.LoadScene("ui", scene =>
        {
            Scene = scene;
            Canvas = scene.CreateObject("Canvas", isUi: true).AddComponent<Canvas>();
            build?.Invoke(this);
        });
    }

    /// <summary>Builds the canvas and runs its first frame, so every component has started.</summary>
    public static UiFixture Started(Action<UiFixture> build)
    {
        var fixture = new UiFixture(build);
        fixture.Host.Step();
        return fixture;
    }

    public RectTransform Root => Canvas.GameObject.RectTransform!;

    /// <summary>An element whose centre is <paramref name="center"/> canvas units from the canvas's bottom-left.</summary>
    public RectTransform Box(string name, Transform? parent, Vector2 center, Vector2 size)
    {
        var rt = Scene.CreateObject(name, parent ?? Root, isUi: true).RectTransform!;
        rt.PlaceAt(Vector2.Zero, center, size);
        return rt;
    }

    /// <summary>An element at its parent's centre plus <paramref name="offset"/> canvas units.</summary>
    public RectTransform CentredBox(string name, Transform? parent, Vector2 size, Vector2 offset = default)
    {
        var rt = Scene.CreateObject(name, parent ?? Root, isUi: true).RectTransform!;
        rt.PlaceAt(new Vector2(0.5f, 0.5f), offset, size);
        return rt;
    }

    public Image Panel(string name, Transform? parent, Vector2 center, Vector2 size) =>
        Box(name, parent, center, size).GameObject.AddComponent<Image>();

    public Button Button(string name, Transform? parent, Vector2 center, Vector2 size, List<string>? clicks = null)
    {
        var button = Panel(name, parent, center, size).GameObject.AddComponent<Button>();
        if (clicks is not null) button.OnClick += () => clicks.Add(name);
        return button;
    }

    /// <summary>Screen pixels of a canvas point on the 1280x720 headless screen.</summary>
    public static Vector2 Screen(Vector2 canvasPoint) => canvasPoint * PixelsPerUnit;

    public void Click(Vector2 canvasPoint) => Host.Click(Screen(canvasPoint));

    /// <summary>Puts the pointer over a canvas point; the next frame sees it there.</summary>
    public void MoveTo(Vector2 canvasPoint) => Host.MoveMouse(Screen(canvasPoint));

    public void Press(Vector2 canvasPoint) => PressAtPixel(Screen(canvasPoint));

    /// <summary>Presses the left button over a screen point and runs the frame that sees it.</summary>
    public void PressAtPixel(Vector2 screenPoint)
    {
        Host.MoveMouse(screenPoint);
        Host.Input.LeftButton = true;
        Host.Step();
    }

    /// <summary>Moves the pointer to a screen point and runs the frame that sees it.</summary>
    public void DragToPixel(Vector2 screenPoint)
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
