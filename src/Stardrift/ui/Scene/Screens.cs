/*
 * Builds the canvas and, under it, a splash screen holding a full-size backdrop and a logo, going
 * from parent to child because each object is created under a transform that must already exist.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;

namespace Stardrift.UI;

/// <summary>The screen containers under the main canvas.</summary>
internal static class Screens
{
    public static void Build(Scene scene)
    {
        var res = scene.Engine.Resources;
        var canvasObject = scene.CreateObject("Canvas", isUi: true);
        canvasObject.AddComponent<Canvas>();
        // The null-forgiving reads of RectTransform here and below rely on isUi: true at creation.
        var canvas = canvasObject.RectTransform!;

        var splash = scene.CreateObject("SplashScreen", canvas, isUi: true).RectTransform!;
        splash.StretchToParent();
        var backdrop = scene.CreateObject("Backdrop", splash, isUi: true);
        backdrop.RectTransform!.StretchToParent();
        backdrop.AddComponent<Image>().Sprite = res.Load<Sprite>("Sprites/Backgrounds/splash");
        var logo = scene.CreateObject("Logo", splash, isUi: true);
        // Anchored to the parent's midpoint (0.5, 0.5) with a fixed 1000 by 260 size, so unlike
        // the backdrop it does not stretch with the screen.
        logo.RectTransform!.PlaceAt(new Vector2(0.5f, 0.5f), new Vector2(0, 180), new Vector2(1000, 260));
        logo.AddComponent<Image>().Sprite = res.Load<Sprite>("Sprites/UI/logo");
    }
}
