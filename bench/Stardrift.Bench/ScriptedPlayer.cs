using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Input;
using Stardrift.Platform.Objects;

namespace Stardrift.Bench;

/// <summary>Plays through the real input path: clicks a control found by its object's name (pressed one frame,
/// released the next).</summary>
internal sealed class ScriptedPlayer(Engine engine, InputState input)
{
    bool releaseNext;

    /// <summary>Call once a frame before the player acts: lets go of last frame's click.</summary>
    public void BeginFrame()
    {
        if (releaseNext) input.LeftButton = false;
        releaseNext = false;
    }

    public bool IsShowing(string name) => Find(name) is not null;

    /// <summary>Presses the active control named <paramref name="name"/> (its centre); false when none is showing.</summary>
    public bool Click(string name)
    {
        if (Find(name)?.RectTransform is not { } rt) return false;
        var centre = rt.ScreenRect.Center;
        input.MousePixels = new Vector2(centre.X, engine.Screen.Height - centre.Y);
        input.LeftButton = true;
        releaseNext = true;
        return true;
    }

    /// <summary>An active object by name, or by a name and a path below it ("Planet_Verdant/Globe").</summary>
    GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string name = slash < 0 ? path : path[..slash];
        var scenes = engine.Scenes.Loaded;
        for (int s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].RootObjects;
            for (int r = 0; r < roots.Count; r++)
                if (Find(roots[r].Transform, name) is { } found)
                    return slash < 0 ? found : found.Transform.Find(path[(slash + 1)..]) is { GameObject.ActiveInHierarchy: true } below ? below.GameObject : null;
        }
        return null;
    }

    static GameObject? Find(Transform t, string name)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.GameObject.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}
