using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Physics2D;

/// <summary>Calls the contact virtuals on every live component of one side of a contact: the collider's object
/// and, when the collider hangs on a rigidbody elsewhere up the tree, the rigidbody's object too.</summary>
internal sealed class ContactDispatcher(Engine engine)
{
    public void Send(Collider2D self, Rigidbody2D? bodyAtBegin, Collider2D other, ContactPhase phase, bool trigger)
    {
        var own = self.GameObject;
        SendTo(own, self, other, phase, trigger);
        var rigidbody = self.AttachedRigidbody ?? bodyAtBegin;
        if (rigidbody is not null && rigidbody.GameObject != own) SendTo(rigidbody.GameObject, self, other, phase, trigger);
    }

    void SendTo(GameObject target, Collider2D self, Collider2D other, ContactPhase phase, bool trigger)
    {
        var components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            // A handler before this one may have destroyed or switched off either side: from then on, only the end goes out.
            if (phase != ContactPhase.Exit && !(self.IsActiveAndEnabled && other.IsActiveAndEnabled)) return;
            try
            {
                switch (phase, trigger)
                {
                    case (ContactPhase.Enter, true): c.OnTriggerEnter(other); break;
                    case (ContactPhase.Stay, true): c.OnTriggerStay(other); break;
                    case (ContactPhase.Exit, true): c.OnTriggerExit(other); break;
                    case (ContactPhase.Enter, false): c.OnCollisionEnter(other); break;
                    case (ContactPhase.Stay, false): c.OnCollisionStay(other); break;
                    default: c.OnCollisionExit(other); break;
                }
            }
            catch (Exception e)
            {
                engine.ReportError(e, c.ToString());
            }
        }
    }
}
