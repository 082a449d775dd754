using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Stardrift.Platform.Physics2D;

/// <summary>Turns the world's touching contacts into begin / stay / end per collider pair, by comparing each step's
/// touching set with the last one. Calls are buffered and handed out after the step, so a handler that destroys or
/// switches something off only adds end calls to the buffer and never breaks the walk.</summary>
internal sealed class ContactTracker
{
    readonly Dictionary<ColliderPair, PairState> pairs = new();
    readonly List<ContactEvent> events = new();
    int stamp;

    internal int PairCount => pairs.Count;
    internal int PendingCount => events.Count;

    /// <summary>Reads the touching contacts after a step and buffers the begin, stay and end calls they mean.</summary>
    public void Collect(ContactListHead head)
    {
        stamp++;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching) continue;
            var a = (Collider2D)contact.FixtureA.Tag;
            var b = (Collider2D)contact.FixtureB.Tag;
            var key = ColliderPair.Of(a, b);
            ref var state = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out bool existed);
            if (!existed)
            {
                state = new PairState
                {
                    Stamp = stamp,
                    Trigger = a.IsTrigger || b.IsTrigger,
                    FirstBody = key.First.AttachedRigidbody,
                    SecondBody = key.Second.AttachedRigidbody,
                };
                a.Runtime.PairCount++;
                b.Runtime.PairCount++;
                events.Add(new ContactEvent(key, ContactPhase.Enter, state));
            }
            else if (state.Stamp != stamp)
            {
                // Several fixtures of one collider (a split polygon) can touch the same other: one stay per pair.
                state.Stamp = stamp;
                events.Add(new ContactEvent(key, ContactPhase.Stay, state));
            }
        }

        foreach (var (key, state) in pairs)
        {
            if (state.Stamp == stamp) continue;
            Forget(key);
            events.Add(new ContactEvent(key, ContactPhase.Exit, state));
        }
    }

    /// <summary>Ends every contact of a collider leaving the world; the ends go out with the next delivery.</summary>
    public void EndPairsOf(Collider2D collider)
    {
        if (collider.Runtime.PairCount == 0) return;
        foreach (var (key, state) in pairs)
        {
            if (!key.Involves(collider)) continue;
            Forget(key);
            events.Add(new ContactEvent(key, ContactPhase.Exit, state));
            if (collider.Runtime.PairCount == 0) break;
        }
    }

    void Forget(ColliderPair key)
    {
        pairs.Remove(key);
        key.First.Runtime.PairCount--;
        key.Second.Runtime.PairCount--;
    }

    /// <summary>Hands out the buffered calls; handlers may add more (ends of what they destroy) and those go out too.</summary>
    public void Deliver(ContactDispatcher dispatcher)
    {
        try
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e.Phase == ContactPhase.Exit) DeliverExit(dispatcher, e);
                else DeliverOngoing(dispatcher, e);
            }
        }
        finally
        {
            events.Clear();
        }
    }

    void DeliverOngoing(ContactDispatcher dispatcher, ContactEvent e)
    {
        var (first, second) = (e.Pair.First, e.Pair.Second);
        ref var state = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, e.Pair);
        if (Unsafe.IsNullRef(ref state)) return;
        if (e.Phase == ContactPhase.Enter) state.FirstEntered = true;
        dispatcher.Send(first, state.FirstBody, second, e.Phase, state.Trigger);

        // The first side's handlers may have ended the pair (destroyed or switched off either collider).
        state = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, e.Pair);
        if (Unsafe.IsNullRef(ref state)) return;
        if (e.Phase == ContactPhase.Enter) state.SecondEntered = true;
        dispatcher.Send(second, state.SecondBody, first, e.Phase, state.Trigger);
    }

    static void DeliverExit(ContactDispatcher dispatcher, ContactEvent e)
    {
        var state = e.State;
        if (state.FirstEntered) dispatcher.Send(e.Pair.First, state.FirstBody, e.Pair.Second, ContactPhase.Exit, state.Trigger);
        if (state.SecondEntered) dispatcher.Send(e.Pair.Second, state.SecondBody, e.Pair.First, ContactPhase.Exit, state.Trigger);
    }
}
