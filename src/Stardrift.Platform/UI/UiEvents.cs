using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>Delivers pointer events to handler components. <see cref="Send{T}"/> bubbles: the first object up the
/// parent chain that has an enabled handler of the kind gets the event; <see cref="SendTo{T}"/> does not.</summary>
public static class UiEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);

    /// <summary>Sends a fresh click to <paramref name="target"/> (or its nearest parent with a click handler), as if
    /// the pointer had pressed and released over it. Returns the object that handled it, or null.</summary>
    public static GameObject? SendPointerClick(GameObject target)
    {
        var center = target.RectTransform is { } rt ? rt.ScreenRect.Center : default;
        var e = new PointerEventData
        {
            Position = center,
            PressPosition = center,
            Hovered = target,
            PointerPress = target,
            IsSynthetic = true,
        };
        return Send(target, e, PointerClick);
    }

    /// <summary>The first object from <paramref name="start"/> up its parents with an enabled handler of kind T.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    public static bool HasHandler<T>(GameObject obj) where T : class, IEventSystemHandler
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T && IsLive(list[i])) return true;
        return false;
    }

    /// <summary>Bubbles the event up from <paramref name="start"/>; returns the object that handled it, or null.</summary>
    public static GameObject? Send<T>(GameObject? start, PointerEventData e, Action<T, PointerEventData> call)
        where T : class, IEventSystemHandler
    {
        var target = FindHandler<T>(start);
        if (target is not null) SendTo(target, e, call);
        return target;
    }

    /// <summary>Calls every enabled handler of kind T on <paramref name="target"/> itself; true if there was one.</summary>
    public static bool SendTo<T>(GameObject target, PointerEventData e, Action<T, PointerEventData> call)
        where T : class, IEventSystemHandler
    {
        bool handled = false;
        var list = target.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is not T handler || !IsLive(c)) continue;
            handled = true;
            Invoke(c, handler, e, call);
        }
        return handled;
    }

    static bool IsLive(Component c) => c.IsActiveAndEnabled && c.GameObject.ActiveInHierarchy;

    static void Invoke<T>(Component c, T handler, PointerEventData e, Action<T, PointerEventData> call)
    {
        try { call(handler, e); }
        catch (Exception ex) when (ex is not ComponentException && c.GameObject.Engine is not null)
        {
            c.GameObject.Engine.ReportError(ex, c.ToString());
        }
    }
}
