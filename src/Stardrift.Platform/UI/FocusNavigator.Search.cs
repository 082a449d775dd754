using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>Which controls can take the focus, and which one lies next in a direction or in reading order. All of it
/// runs on a press (or, for the focused control alone, once a frame) and reuses one list.</summary>
internal sealed partial class FocusNavigator
{
    /// <summary>How much a sideways gap counts against a control, beside the distance in the direction moved.</summary>
    const float SidewaysWeight = 2f;
    readonly List<Selectable> candidates = new();

    /// <summary>The focusable controls in drawing order.</summary>
    void Collect()
    {
        candidates.Clear();
        var canvases = ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            if (!canvases[c].IsActiveAndEnabled) continue;
            var list = canvases[c].DrawList;
            for (int i = 0; i < list.Count; i++)
                if (FirstSelectable(list[i].Rect.GameObject) is { } s && IsCandidate(s) && Reachable(s)) candidates.Add(s);
        }
    }

    Selectable? ChooseDefault()
    {
        Collect();
        if (remembered is not null && candidates.Contains(remembered))
        {
            var back = remembered;
            remembered = null;
            return back;
        }
        Selectable? preferred = null;
        for (int i = 0; i < candidates.Count; i++)
            if (candidates[i].IsDefaultFocus) preferred = candidates[i];
        return preferred ?? First(forward: true);
    }

    /// <summary>The frontmost back button the pointer could reach, focusable or not.</summary>
    Button? FindBack()
    {
        Button? found = null;
        var canvases = ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            if (!canvases[c].IsActiveAndEnabled) continue;
            var list = canvases[c].DrawList;
            for (int i = 0; i < list.Count; i++)
                if (FirstSelectable(list[i].Rect.GameObject) is Button { IsBackButton: true } b
                    && b.IsActiveAndEnabled && b.IsInteractable() && Reachable(b)) found = b;
        }
        return found;
    }

    static bool IsCandidate(Selectable s) =>
        s.IsActiveAndEnabled && s.GameObject.ActiveInHierarchy && s.Focusable && s.IsInteractable();

    /// <summary>The pointer would land on the control (or inside it) at its centre; inside a scroll view, at the
    /// nearest point of the view, where anything of the view will do.</summary>
    bool Reachable(Selectable s)
    {
        if (s.GameObject.RectTransform is not { } rt) return false;
        var rect = rt.ScreenRect;
        if (rect.Width <= 0f || rect.Height <= 0f) return false;
        var point = rect.Center;
        var scroll = s.GetComponentInParent<ScrollRect>();
        if ((scroll?.Viewport ?? scroll?.GameObject.RectTransform) is { } view)
        {
            var v = view.ScreenRect;
            point = Vector2.Clamp(point, v.Min + Vector2.One, v.Max - Vector2.One);
        }
        var hit = ui.RaycastPrepared(point);
        return hit is not null && (IsWithin(hit, s.GameObject) || scroll is not null && IsWithin(hit, scroll.GameObject));
    }

    /// <summary>The nearest control whose centre lies that way, by the distance that way plus the sideways gap
    /// between the two (none when they overlap sideways), weighted.</summary>
    Selectable? Nearest(Selectable from, MoveDirection direction)
    {
        var a = RectOf(from);
        var d = direction switch
        {
            MoveDirection.Up => Vector2.UnitY,
            MoveDirection.Down => -Vector2.UnitY,
            MoveDirection.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        bool vertical = direction is MoveDirection.Up or MoveDirection.Down;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c == from) continue;
            var b = RectOf(c);
            float along = Vector2.Dot(b.Center - a.Center, d);
            if (along <= 1f) continue;
            float gap = vertical ? Gap(a.Left, a.Right, b.Left, b.Right) : Gap(a.Bottom, a.Top, b.Bottom, b.Top);
            float score = along + SidewaysWeight * gap;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    /// <summary>The control after (or before) <paramref name="from"/> in reading order, wrapping round.</summary>
    Selectable? InReadingOrder(Selectable from, bool forward)
    {
        var f = RectOf(from);
        Selectable? best = null;
        var bestRect = default(Rect);
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c == from) continue;
            var r = RectOf(c);
            bool beyond = forward ? ReadsBefore(f, r) : ReadsBefore(r, f);
            if (!beyond) continue;
            if (best is null || (forward ? ReadsBefore(r, bestRect) : ReadsBefore(bestRect, r)))
            {
                best = c;
                bestRect = r;
            }
        }
        return best ?? First(forward) ?? from;
    }

    /// <summary>The first control in reading order, or the last.</summary>
    Selectable? First(bool forward)
    {
        Selectable? best = null;
        var bestRect = default(Rect);
        for (int i = 0; i < candidates.Count; i++)
        {
            var r = RectOf(candidates[i]);
            if (best is null || (forward ? ReadsBefore(r, bestRect) : ReadsBefore(bestRect, r)))
            {
                best = candidates[i];
                bestRect = r;
            }
        }
        return best;
    }

    /// <summary>Rows from the top, left to right within a row; two controls share a row when their centres are
    /// closer in height than half the shorter one's height.</summary>
    static bool ReadsBefore(Rect a, Rect b)
    {
        float tolerance = 0.5f * MathF.Min(a.Height, b.Height);
        float dy = a.Center.Y - b.Center.Y;
        if (dy > tolerance) return true;
        if (dy < -tolerance) return false;
        return a.Center.X < b.Center.X;
    }

    static float Gap(float aMin, float aMax, float bMin, float bMax) => MathF.Max(0f, MathF.Max(bMin - aMax, aMin - bMax));

    static Rect RectOf(Selectable s) => s.GameObject.RectTransform!.ScreenRect;

    static bool IsWithin(GameObject obj, GameObject ancestor)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }

    static Selectable? FirstSelectable(GameObject obj)
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Selectable s && s.Enabled && !s.IsDestroyed) return s;
        return null;
    }
}
