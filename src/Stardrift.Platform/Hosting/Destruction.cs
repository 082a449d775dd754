/*
 * Queues destroy requests and carries them out in Flush, which Engine.Step calls after LateFrame.
 * Request stops routines and notifies the systems straight away, while the OnDisable and OnDestroy
 * callbacks and the removal from parent or scene wait for the flush.
 */
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Hosting;

/// <summary>Destroy requests: the object goes quiet at once, and leaves the hierarchy at the end of the frame.</summary>
internal sealed class Destruction(Engine engine)
{
    readonly List<GameObject> requestedRoots = new();
    readonly List<GameObject> doomed = new();
    readonly List<Component> doomedComponents = new();
    readonly List<GameObject> marking = new();

    public void Request(GameObject obj)
    {
        marking.Clear();
        obj.MarkSubtreeDestroyed(marking);
        // When nothing gets marked the request ends here, so the root is not queued for Detach
        // again.
        if (marking.Count == 0) return;
        requestedRoots.Add(obj);
        foreach (var o in marking)
        {
            doomed.Add(o);
            engine.Routines.StopAll(o);
            engine.NotifyDestroyed(o);
        }
    }

    public void Request(Component c)
    {
        doomedComponents.Add(c);
        engine.Routines.StopAll(c);
        engine.NotifyDestroyed(c);
    }

    public void Flush()
    {
        // Destroy callbacks may destroy more; loop until nothing is left.
        while (doomed.Count > 0 || doomedComponents.Count > 0)
        {
            // Callbacks below can call Request, which appends to these lists; copying and clearing
            // first keeps such additions for the next pass.
            var objects = doomed.ToArray();
            var roots = requestedRoots.ToArray();
            var components = doomedComponents.ToArray();
            doomed.Clear();
            requestedRoots.Clear();
            doomedComponents.Clear();

            foreach (var o in objects)
                foreach (var c in o.components) engine.Lifecycle.Destroy(c);
            foreach (var c in components)
            {
                engine.Lifecycle.Destroy(c);
                c.GameObject.components.Remove(c);
            }
            // Only requested roots are unlinked; their descendants leave with them, still attached
            // to each other.
            foreach (var root in roots) Detach(root);
        }
    }

    static void Detach(GameObject root)
    {
        var parent = root.Transform.Parent;
        if (parent is not null) parent.children.Remove(root.Transform);
        else root.Scene?.RemoveRoot(root);
    }
}
