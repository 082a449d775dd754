using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.UI;

/// <summary>The root of a user-interface tree, drawn over the world. Its units are the pixels of a 1920x1080
/// reference screen, scaled by the window's shorter side relative to it (the smaller of width / 1920 and
/// height / 1080): a 16:9 window maps exactly, a wider one has more width, a narrower one (4:3, 16:10) more
/// height, so the canvas is never smaller than 1920x1080 units and the reference box centred on it
/// (<see cref="SafeArea"/>) is always on screen whole and undistorted. Elements anchored to the canvas's edges
/// follow the window's edges; what must be seen on every shape lies inside the safe area.
/// The canvas rectangle runs from (0, 0) at the bottom-left to (<see cref="Size"/>) with y up, and canvas space is
/// world space for its elements, so a canvas belongs at the root of its scene. Canvases draw by
/// <see cref="SortOrder"/> (ties: the one enabled first draws first); a canvas inside another is laid out like
/// any element but draws, and takes input, at its own sort order.</summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>Cached draw order of this canvas's elements; readonly so that a copied canvas gets its own.</summary>
    internal readonly CanvasDrawList DrawList = new();
    float scale = 1f;
    UiSystem? system;

    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit: the smaller of screen width / 1920 and screen height / 1080.</summary>
    public float Scale => IsRootCanvas ? scale : RootCanvas.scale;

    /// <summary>The canvas rectangle's size in canvas units.</summary>
    public Vector2 Size => GameObject.RectTransform?.Size ?? Vector2.Zero;

    /// <summary>The 1920x1080 reference box centred on the canvas, in canvas units: whole on screen at every shape.</summary>
    public Rect SafeArea => SafeAreaOf(Size);

    /// <summary>The reference box centred in a canvas of <paramref name="canvasSize"/>.</summary>
    public static Rect SafeAreaOf(Vector2 canvasSize) =>
        new((canvasSize.X - ReferenceWidth) / 2f, (canvasSize.Y - ReferenceHeight) / 2f, ReferenceWidth, ReferenceHeight);

    /// <summary>Screen pixels per canvas unit on a screen of this size.</summary>
    public static float ScaleFor(int screenWidth, int screenHeight) =>
        MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);

    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * Scale;
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / Scale;
    public Rect CanvasToScreen(Rect canvasRect) => canvasRect.Scaled(Scale);
    public Rect ScreenToCanvas(Rect screenRect) => screenRect.Scaled(1f / Scale);

    internal void MarkDirty() => DrawList.Dirty = true;

    protected internal override void Awake()
    {
        if (GameObject.RectTransform is null)
            throw new InvalidOperationException($"A canvas needs a UI object: create '{GameObject.Name}' with isUi: true");
        SyncToScreen(Engine.Screen);
    }

    protected internal override void OnEnable()
    {
        system = Engine.GetSystem<UiSystem>();
        system?.Register(this);
        MarkDirty();
        UiTree.MarkCanvasesDirty(Transform.Parent);
    }

    protected internal override void OnDisable()
    {
        system?.Unregister(this);
        system = null;
        UiTree.MarkCanvasesDirty(Transform.Parent);
    }

    /// <summary>Fits a root canvas's rectangle to the screen; cheap when nothing changed.</summary>
    internal void SyncToScreen(Screen screen)
    {
        if (!IsRootCanvas || GameObject.RectTransform is not { } rt) return;
        scale = ScaleFor(screen.Width, screen.Height);
        // The limiting side is exactly the reference, so edges meet the safe area without rounding.
        var size = screen.Width * ReferenceHeight <= screen.Height * ReferenceWidth
            ? new Vector2(ReferenceWidth, screen.Height * ReferenceWidth / screen.Width)
            : new Vector2(screen.Width * ReferenceHeight / screen.Height, ReferenceHeight);
        rt.SetPlacement(Vector2.Zero, Vector2.Zero, size * rt.Pivot, size);
    }
}
