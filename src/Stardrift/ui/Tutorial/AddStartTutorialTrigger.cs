using Stardrift.Core;

namespace Stardrift.UI;

/// <summary>A welcome gift of <see cref="count"/> stars, paid the first time the trigger fires on this device.</summary>
public sealed class AddStartTutorialTrigger : TutorialTrigger
{
    [Range(0, 10_000, Unit = "stars")]
    public int count;

    public override void Trigger()
    {
        // Paid once: the HUD fires a step's triggers right before showing it (which fires them again), and a step
        // left unfinished is shown again at the next start; neither may pay the gift twice. The stars go in before
        // the flag, so the flag's save writes both together.
        if (!HasFired(Id)) Logic.ChangeConsumableStarsCount(count);
        base.Trigger();
    }
}
