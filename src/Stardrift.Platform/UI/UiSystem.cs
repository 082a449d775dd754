using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.UI;

/// <summary>Runs the user interface: routes the mouse to the topmost element under it before Update, and draws the
/// active canvases over the world. Install it with <c>engine.AddSystem(new UiSystem())</c>; it becomes the
/// engine's <see cref="Engine.UiDrawer"/>. Drawing order is canvases by sort order, then depth first through each
/// canvas (later siblings and children on top); input goes to the element drawn last under the pointer.</summary>
public sealed class UiSystem : EngineSystem, IUiDrawer
{
    readonly List<Canvas> canvases = new();
    readonly UiDrawContext context = new();
    readonly PointerDispatcher pointer;
    readonly FocusNavigator focus;

    public UiSystem()
    {
        pointer = new PointerDispatcher(this);
        focus = new FocusNavigator(this);
    }

    /// <summary>The control the keys and the gamepad work (see <see cref="FocusNavigator"/>), or null.</summary>
    public Selectable? Focused => focus.Focused;

    /// <summary>The ring is drawn round <see cref="Focused"/>: the keyboard or the gamepad was used last.</summary>
    public bool IsFocusRingVisible => focus.RingVisible;

    /// <summary>How the ring looks.</summary>
    public FocusRing FocusRing { get; } = new();

    /// <summary>Moves the focus to <paramref name="target"/> (scrolling it into view), or clears it.</summary>
    public void Focus(Selectable? target) => focus.Focus(target);

    /// <summary>Canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Screen pixels the pressed pointer must travel before a drag begins.</summary>
    public float DragThreshold
    {
        get => pointer.DragThreshold;
        set => pointer.DragThreshold = value;
    }

    /// <summary>How much larger labels are drawn, 1..2 (a reading-size setting): each grows as far as its text still
    /// fits its rectangle (<see cref="Text.SizeFor"/>), so a layout that holds at 1 holds at every scale.</summary>
    public float TextScale
    {
        get => context.TextScale;
        set => context.TextScale = Math.Clamp(value, 1f, 2f);
    }

    /// <summary>The topmost element taking input under the mouse as of this frame's pointer pass.</summary>
    public GameObject? Hovered => pointer.Data.Hovered;
    public bool IsPointerOverUi => pointer.Data.Hovered is not null;

    protected internal override void Installed()
    {
        if (Engine.GetSystem<UiSystem>() is { } other && other != this)
            throw new InvalidOperationException("The engine already has a UI system (the toolkit installs one); use engine.GetSystem<UiSystem>()");
        Engine.UiDrawer = this;
        foreach (var scene in Engine.Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                foreach (var canvas in root.GetComponentsInChildren<Canvas>())
                    if (canvas.IsActiveAndEnabled) Register(canvas);
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    protected internal override void BeforeUpdate()
    {
        Prepare();
        var input = Engine.Input;
        pointer.Process(input);
        if (input.GetMouseButtonDown(0) && pointer.Data.PointerPress is { } pressed) focus.FocusFromPointer(pressed);
        focus.Process(input, Engine.Time.UnscaledTime);
    }

    protected internal override void ObjectDestroyed(GameObject obj) => obj.RectTransform?.NotifyDestroyed();

    protected internal override void ComponentDestroyed(Component component) => UiTree.MarkCanvasesDirty(component.GameObject.Transform);

    public void Draw(IDrawBatch batch)
    {
        Prepare();
        context.Batch = batch;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            context.Scale = canvas.Scale;
            var list = canvas.DrawList;
            list.RefreshClips(canvas.Scale);
            Rect? clip = null;
            for (int i = 0; i < list.Count; i++)
            {
                var node = list[i];
                if (!node.Rect.GameObject.ActiveInHierarchy || FirstGraphic(node.Rect.GameObject) is not { } graphic) continue;
                float alpha = list.AlphaOf(node);
                if (alpha <= 0f || !list.ClipOverlaps(node)) continue;
                var wanted = list.ScreenClipOf(node);
                if (wanted != clip) batch.SetClip(clip = wanted);
                context.Alpha = alpha;
                try { graphic.Draw(context); }
                catch (Exception e) when (e is not ComponentException) { Engine.ReportError(e, graphic.ToString()); }
            }
            if (clip is not null) batch.SetClip(null);
        }
        if (focus.RingVisible && focus.Focused!.GameObject.RectTransform is { } focused && focused.GameObject.ActiveInHierarchy)
            FocusRing.Draw(batch, focused.ScreenRect, focused.CanvasScale, Engine.Time.UnscaledTime);
        context.Batch = NullDrawBatch.Instance;
    }

    /// <summary>The topmost element taking input at a screen point (pixels, y up), or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        Prepare();
        return Raycast(screenPoint, out _);
    }

    /// <summary>As <see cref="Raycast(Vector2)"/> within a frame whose canvases are already prepared.</summary>
    internal GameObject? RaycastPrepared(Vector2 screenPoint) => Raycast(screenPoint, out _);

    /// <summary>An element takes input when it has a graphic that is a raycast target or a pointer handler, every
    /// canvas group above it blocks raycasts, and the point is inside it, inside its masks and passes its filters.</summary>
    internal GameObject? Raycast(Vector2 screenPoint, out bool interactable)
    {
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            var list = canvas.DrawList;
            var point = screenPoint / canvas.Scale;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var node = list[i];
                var obj = node.Rect.GameObject;
                if (!obj.ActiveInHierarchy || !TakesInput(obj) || !list.BlocksOf(node)) continue;
                if (!node.Rect.ContainsCanvasPoint(point) || !list.ClipContains(node, point) || !PassesFilters(obj, screenPoint)) continue;
                interactable = list.InteractableOf(node);
                return obj;
            }
        }
        interactable = false;
        return null;
    }

    /// <summary>Sorts canvases by sort order (stable), fits root canvases to the screen, rebuilds changed draw lists.</summary>
    void Prepare()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > item.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
        for (int i = 0; i < canvases.Count; i++) canvases[i].SyncToScreen(Engine.Screen);
        for (int i = 0; i < canvases.Count; i++)
        {
            var list = canvases[i].DrawList;
            if (list.Dirty) list.Rebuild(canvases[i]);
            list.RefreshGroups();
        }
    }

    static Graphic? FirstGraphic(GameObject obj)
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Graphic { IsActiveAndEnabled: true } g) return g;
        return null;
    }

    static bool TakesInput(GameObject obj)
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Graphic { RaycastTarget: true } || c is IEventSystemHandler) return true;
        }
        return false;
    }

    static bool PassesFilters(GameObject obj, Vector2 screenPoint)
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is IRaycastFilter filter && list[i].IsActiveAndEnabled && !filter.IsRaycastLocationValid(screenPoint)) return false;
        return true;
    }
}
