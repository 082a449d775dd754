namespace Stardrift.UI;

/// <summary>Whether the tutorial step <see cref="Id"/> has been finished on this device.</summary>
public sealed class TutorialStepCompletedCondition : Condition
{
    public string Id = "";
    public bool Completed;

    public override bool Resolve() => TutorialStep.IsCompleted(Id) == Completed;
}
