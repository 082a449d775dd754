/*
 * Sets up an engine without a window, holding one scene and one canvas, for tests of the UI. The
 * constructor loads the scene and lets the caller's delegate fill the canvas through Box, Panel
 * and Button, which build on each other. Pointer methods turn canvas points into pixels with
 * Screen before handing them to the host. Press and Release run a frame themselves, whereas MoveTo
 * just sets the position, and the constructor runs no frame either, so a test steps the host when
 * it needs components started.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Tests.UI;

/// <summary>A headless engine (its toolkit brings the UI system) and one canvas (1280x720 screen: 2/3 pixel per canvas unit).
/// Elements are placed by their centre in canvas units, anchored to the canvas's bottom-left.</summary>
internal sealed class UiWorld : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly UiSystem Ui;
    public Scene Scene = null!;
    public Canvas Canvas = null!;

    public UiWorld(Action<UiWorld>? build = null)
    {
        Ui = Host.Engine.RequireSystem<UiSystem>();
        Host.LoadScene("ui", scene =>
        {
            Scene = scene;
            Canvas = scene.CreateObject("Canvas", isUi: true).AddComponent<Canvas>();
            // Runs last, because Box and Root read the Scene and Canvas set just above.
            build?.Invoke(this);
        });
    }

    public RectTransform Root => Canvas.GameObject.RectTransform!;

    public RectTransform Box(string name, Transform? parent, Vector2 center, Vector2 size)
    {
        var rt = Scene.CreateObject(name, parent ?? Root, isUi: true).RectTransform!;
        rt.PlaceAt(Vector2.Zero, center, size);
        return rt;
    }

    public Image Panel(string name, Transform? parent, Vector2 center, Vector2 size)
    {
        var image = Box(name, parent, center, size).GameObject.AddComponent<Image>();
        return image;
    }

    public Button Button(string name, Transform? parent, Vector2 center, Vector2 size, List<string>? clicks = null)
    {
        var button = Panel(name, parent, center, size).GameObject.AddComponent<Button>();
        if (clicks is not null) button.OnClick += () => clicks.Add(name);
        return button;
    }

    /// <summary>Screen pixels of a canvas point on the 1280x720 headless screen.</summary>
    public static Vector2 Screen(Vector2 canvasPoint) => canvasPoint * (720f / 1080f);

    public void Click(Vector2 canvasPoint) => Host.Click(Screen(canvasPoint));
    public void MoveTo(Vector2 canvasPoint) => Host.MoveMouse(Screen(canvasPoint));

    public void Press(Vector2 canvasPoint)
    {
        // The position goes first, so the single frame run here sees the button go down at the new
        // point.
        MoveTo(canvasPoint);
        Host.Input.LeftButton = true;
        Host.Step();
    }

    public void Release()
    {
        Host.Input.LeftButton = false;
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
