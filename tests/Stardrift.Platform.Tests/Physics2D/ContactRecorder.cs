using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Platform.Tests.Physics2D;

/// <summary>Writes every contact call it gets into a journal as "receiver: Call other", optionally shared by several
/// recorders so the order across objects shows.</summary>
public sealed class ContactRecorder : Component
{
    public List<string> Journal = new();
    public Action<ContactRecorder, string, Collider2D>? OnCall;

    void Record(string call, Collider2D other)
    {
        Journal.Add($"{GameObject.Name}: {call} {other.GameObject.Name}");
        OnCall?.Invoke(this, call, other);
    }

    /// <summary>The calls since the last take, then forgets them.</summary>
    public string[] Take()
    {
        var calls = Journal.ToArray();
        Journal.Clear();
        return calls;
    }

    protected internal override void OnTriggerEnter(Collider2D other) => Record("TriggerEnter", other);
    protected internal override void OnTriggerStay(Collider2D other) => Record("TriggerStay", other);
    protected internal override void OnTriggerExit(Collider2D other) => Record("TriggerExit", other);
    protected internal override void OnCollisionEnter(Collider2D other) => Record("CollisionEnter", other);
    protected internal override void OnCollisionStay(Collider2D other) => Record("CollisionStay", other);
    protected internal override void OnCollisionExit(Collider2D other) => Record("CollisionExit", other);
}
