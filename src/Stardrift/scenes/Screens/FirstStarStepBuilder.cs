using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The tutorial step shown when the first star is collected: it points at the level's star counter.</summary>
internal static class FirstStarStepBuilder
{
    public const string Id = "FirstStar";

    public static void Attach(GameUI hud)
    {
        var res = hud.GameObject.Scene!.Engine.Resources;
        var trigger = TutorialAssets.Load<TutorialTrigger>(res, "Tutorial/Triggers/FirstStarCollected");
        var condition = TutorialAssets.Load<Condition>(res, "Tutorial/Conditions/FirstStarCollected");
        if (trigger is null || condition is null)
        {
            TutorialAssets.Skip(res, Id);
            return;
        }
        var counter = hud.starCounter!.Transform.Parent!.GameObject; // the counter's panel, whose picture the hole takes
        var step = counter.AddComponent<TutorialStep>();
        step.Id = Id;
        step.LocalizationKey = "tutorial.first_star";
        step.element = counter.RectTransform;
        step.Triggers = [trigger];
        step.ActivationConditions = [condition];
        step.PreventClickTime = 0.5f;
        step.CanSkip = true; // "tap to carry on": any press continues
        hud.OnStarCollectTutorial = step;
    }
}
