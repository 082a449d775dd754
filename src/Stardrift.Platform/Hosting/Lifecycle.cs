/*
 * Drives components through the states Constructed, Disabled, Enabled and Destroyed, changing the
 * state before running the matching callback through Engine.Guard. Enabling registers a component
 * in the call lists its type needs and queues its first Start; disabling or destroying unregisters
 * it. Engine.Step runs the pending Starts and applies list changes before it walks a list, and
 * Destruction.Flush calls Destroy.
 */
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Hosting;

/// <summary>Moves components through Awake, OnEnable, Start, OnDisable and keeps the engine's call lists in step.</summary>
internal sealed class Lifecycle(Engine engine)
{
    readonly List<Component> pendingStart = new();
    readonly List<Component> startBatch = new();
    internal readonly CallList Updates = new();
    internal readonly CallList FixedUpdates = new();
    internal readonly CallList LateUpdates = new();

    public void Activate(GameObject obj, bool recursive)
    {
        var list = obj.components;
        // Indexed because a callback may add components, which would break a foreach; the live
        // Count picks them up.
        for (int i = 0; i < list.Count; i++)
        {
            // An Awake or OnEnable may have switched the object off, so the remaining components
            // are left alone.
            if (!obj.ActiveInHierarchy) return;
            Activate(list[i]);
        }
        if (!recursive) return;
        var children = obj.Transform.children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveInHierarchy) Activate(children[i].GameObject, true);
    }

    public void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.life.State == ComponentState.Constructed)
        {
            c.life.MoveTo(ComponentState.Disabled);
            engine.Guard(c, static c => c.Awake());
        }
        // Checked again since Awake may have destroyed, disabled or already enabled this
        // component.
        if (c.IsDestroyed || !c.Enabled || !c.GameObject.ActiveInHierarchy || c.life.State != ComponentState.Disabled) return;
        c.life.MoveTo(ComponentState.Enabled);
        Register(c);
        engine.Guard(c, static c => c.OnEnable());
        // Started survives disabling, so Start runs once; Contains stops a second entry when a
        // component is toggled before its Start.
        if (!c.life.Started && !pendingStart.Contains(c)) pendingStart.Add(c);
    }

    public void Deactivate(GameObject obj)
    {
        var list = obj.components;
        for (int i = 0; i < list.Count; i++) Disable(list[i]);
        // Disable leaves routines running; they stop here, for the whole object.
        engine.Routines.StopAll(obj);
    }

    public void Disable(Component c)
    {
        if (c.life.State != ComponentState.Enabled) return;
        c.life.MoveTo(ComponentState.Disabled);
        Unregister(c);
        engine.Guard(c, static c => c.OnDisable());
    }

    /// <summary>End of life: OnDisable when enabled, then OnDestroy when it ever woke.</summary>
    public void Destroy(Component c)
    {
        if (c.life.State == ComponentState.Enabled)
        {
            c.life.MoveTo(ComponentState.Disabled);
            Unregister(c);
            engine.Guard(c, static c => c.OnDisable());
        }
        // Disabled at this point means Awake was called; a component still Constructed gets no
        // OnDestroy.
        bool woke = c.life.State == ComponentState.Disabled;
        if (c.life.State != ComponentState.Destroyed) c.life.MoveTo(ComponentState.Destroyed);
        if (woke) engine.Guard(c, static c => c.OnDestroy());
        c.DisposeSubscriptions();
    }

    /// <summary>Runs Start for every component enabled since the last call (and for any those Starts enable).</summary>
    public void RunPendingStarts()
    {
        // If A's Start enables B, B lands in pendingStart while startBatch is being walked, and
        // the next pass starts it within this same call.
        while (pendingStart.Count > 0)
        {
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var c in startBatch)
            {
                // One switched off before its turn is dropped with Started still false, so
                // enabling it later queues it again.
                if (!c.IsActiveAndEnabled || c.life.Started) continue;
                c.life.Started = true;
                engine.Guard(c, static c => c.Start());
            }
            startBatch.Clear();
        }
    }

    public void ApplyListChanges()
    {
        Updates.Apply();
        FixedUpdates.Apply();
        LateUpdates.Apply();
    }

    void Register(Component c)
    {
        var info = ComponentTypeInfo.For(c.GetType());
        if (info.HasUpdate) Updates.Add(c);
        if (info.HasFixedUpdate) FixedUpdates.Add(c);
        if (info.HasLateUpdate) LateUpdates.Add(c);
    }

    void Unregister(Component c)
    {
        var info = ComponentTypeInfo.For(c.GetType());
        if (info.HasUpdate) Updates.Remove(c);
        if (info.HasFixedUpdate) FixedUpdates.Remove(c);
        if (info.HasLateUpdate) LateUpdates.Remove(c);
    }
}
