using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.Tests.Layout;

/// <summary>Reads what a player would meet on screen right now and says what is wrong with it: every control the
/// pointer can reach (its centre answers a raycast with it) lies inside the window and overlaps no other reachable
/// control (a control inside another, a card in its scroll view, is fine); every label shown lies inside the window
/// and its text fits its box as it is drawn; every picture drawn stretched keeps its sprite's shape.</summary>
internal sealed class LayoutInspector(Engine engine)
{
    /// <summary>Pixels a rectangle may stray: rounding, not layout.</summary>
    const float Slack = 1f;
    /// <summary>Sprites drawn stretched on purpose: plain colour and the garland's wire, which sags along its width.</summary>
    static readonly string[] StretchedOnPurpose = ["white", "garland_wire"];

    public sealed record Control(GameObject Object, Rect Screen)
    {
        public string Name => Path(Object);
    }

    /// <summary>The controls the pointer reaches now, with their visible screen rectangles.</summary>
    public List<Control> ReachableControls()
    {
        var ui = engine.GetSystem<UiSystem>()!;
        var found = new List<Control>();
        foreach (var obj in ShownObjects())
        {
            if (!IsControl(obj) || obj.RectTransform is not { } rt) continue;
            var rect = Visible(rt);
            if (rect.IsEmpty) continue;
            var hit = ui.Raycast(rect.Center);
            if (hit is not null && IsSelfOrBelow(hit, obj)) found.Add(new Control(obj, rect));
        }
        return found;
    }

    /// <summary>Everything wrong on screen, one line each; <paramref name="expected"/> names (object names) must be
    /// among the reachable controls.</summary>
    public List<string> Problems(IEnumerable<string> expected)
    {
        var problems = new List<string>();
        var screen = new Rect(0, 0, engine.Screen.Width, engine.Screen.Height);
        var controls = ReachableControls();
        foreach (var name in expected)
            if (!controls.Any(c => c.Object.Name == name)) problems.Add($"{name} cannot be reached");
        foreach (var c in controls)
            if (!Inside(screen, c.Screen)) problems.Add($"{c.Name} {c.Screen} is not inside the window");
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
            {
                var (a, b) = (controls[i], controls[j]);
                if (IsSelfOrBelow(a.Object, b.Object) || IsSelfOrBelow(b.Object, a.Object)) continue;
                var overlap = a.Screen.Intersection(b.Screen);
                if (overlap.Width > Slack && overlap.Height > Slack) problems.Add($"{a.Name} {a.Screen} overlaps {b.Name} {b.Screen}");
            }
        foreach (var obj in ShownObjects())
        {
            if (obj.GetComponent<Text>() is { IsActiveAndEnabled: true } text && text.Value.Length > 0 && Alpha(obj) > 0f)
                CheckText(text, screen, problems);
            if (obj.GetComponent<Image>() is { IsActiveAndEnabled: true } image && Alpha(obj) > 0f) CheckShape(image, problems);
        }
        return problems;
    }

    void CheckText(Text text, Rect screen, List<string> problems)
    {
        var rt = text.RectTransform;
        var visible = Visible(rt);
        if (visible.IsEmpty || text.Font is null) return;
        if (!Inside(screen, visible)) problems.Add($"label {Path(text.GameObject)} \"{text.Value}\" {visible} is not inside the window");
        // Measured as it is drawn: at the size in pixels (shrunk to fit, where it may), wrapped to the box in pixels.
        float scale = rt.CanvasScale;
        var box = rt.Rect.Scaled(scale);
        var size = text.LayoutAt(scale)!.Size;
        if (size.X > box.Width + Slack || size.Y > box.Height + Slack)
            problems.Add(FormattableString.Invariant(
                $"label {Path(text.GameObject)} \"{text.Value}\" needs {size.X:0}x{size.Y:0} px but its box is {box.Width:0}x{box.Height:0}"));
    }

    static void CheckShape(Image image, List<string> problems)
    {
        if (image.Sprite is not { } sprite || sprite.IsNineSliced || image.PreserveAspect || image.Cover) return;
        if (StretchedOnPurpose.Any(n => sprite.Name.EndsWith(n, StringComparison.Ordinal))) return;
        var rect = image.RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0 || sprite.Source.Height == 0) return;
        float drawn = rect.Width / rect.Height, own = (float)sprite.Source.Width / sprite.Source.Height;
        if (MathF.Abs(drawn / own - 1f) > 0.02f)
            problems.Add(FormattableString.Invariant($"picture {Path(image.GameObject)} ({sprite.Name}) is drawn at {drawn:0.00}:1, its sprite is {own:0.00}:1"));
    }

    /// <summary>Every UI object active in the loaded scenes.</summary>
    IEnumerable<GameObject> ShownObjects()
    {
        foreach (var scene in engine.Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                foreach (var rt in root.GetComponentsInChildren<RectTransform>())
                    if (rt.GameObject.ActiveInHierarchy) yield return rt.GameObject;
    }

    static bool IsControl(GameObject obj) => obj.Components.Any(c => c.IsActiveAndEnabled
        && c is IPointerClickHandler or IPointerDownHandler or IDragHandler or IScrollHandler);

    /// <summary>The screen rectangle, cut by every mask above it.</summary>
    static Rect Visible(RectTransform rt)
    {
        var rect = rt.ScreenRect;
        for (var t = rt.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && t is RectTransform mask)
                rect = rect.Intersection(mask.ScreenRect);
        return rect;
    }

    /// <summary>The canvas groups' combined opacity over <paramref name="obj"/>.</summary>
    static float Alpha(GameObject obj)
    {
        float alpha = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is not { IsActiveAndEnabled: true } group) continue;
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups) break;
        }
        return alpha;
    }

    static bool Inside(Rect outer, Rect inner) =>
        inner.Left >= outer.Left - Slack && inner.Bottom >= outer.Bottom - Slack && inner.Right <= outer.Right + Slack && inner.Top <= outer.Top + Slack;

    static bool IsSelfOrBelow(GameObject obj, GameObject ancestor)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }

    static string Path(GameObject obj)
    {
        var parts = new List<string>();
        for (var t = obj.Transform; t is not null && parts.Count < 3; t = t.Parent) parts.Insert(0, t.GameObject.Name);
        return string.Join('/', parts);
    }
}
