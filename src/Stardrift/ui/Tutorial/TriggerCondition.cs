namespace Stardrift.UI;

/// <summary>Whether the tutorial trigger <see cref="Id"/> has fired on this device.</summary>
public sealed class TriggerCondition : Condition
{
    public string Id = "";
    public bool Value;

    public override bool Resolve() => TutorialTrigger.HasFired(Id) == Value;
}
