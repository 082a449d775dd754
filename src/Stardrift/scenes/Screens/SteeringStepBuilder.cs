using Stardrift.Gameplay;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The first tip of the game: when the steering strip comes up at the start of Verdant's first level, the
/// level waits, the strip shows through the darkening and the message says how to steer with the device in use; it
/// finishes by itself once the player steers (a drag on the strip goes through the hole to it).</summary>
internal static class SteeringStepBuilder
{
    public const string Id = "Steering";
    public const string LocalizationKey = "tutorial.steer";

    public static void Attach(GameUI hud)
    {
        var res = hud.GameObject.Scene!.Engine.Resources;
        var strip = hud.Joystick!.GameObject;
        var step = strip.AddComponent<TutorialStep>();
        step.Id = Id;
        step.LocalizationKey = LocalizationKey;
        step.element = strip.RectTransform;
        step.ActivationConditions = [res.Load<Condition>("Tutorial/Conditions/VerdantFirstLevel")];
        step.CompletedConditions = [res.Load<Condition>("Tutorial/Conditions/PlayerSteered")];
        step.ElementTakesInput = true;
        step.CompletesByItself = true;
    }
}
