using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Ads;
using Stardrift.Platform.Audio;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;
using Stardrift.Platform.Scenes;
using Stardrift.Services;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The game's one scene: the camera (carrying the theme's audio source), the audio controller, the start-up
/// component and the screens, built in code so it is easy to read and change.</summary>
public static class MainSceneBuilder
{
    public const string Name = "main";

    public static void Build(Scene scene)
    {
        var res = scene.Engine.Resources;

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().BackgroundColor = new Color(8, 10, 24);
        camera.AddComponent<AudioSource>().Loop = true;

        var audio = scene.CreateObject("Audio");
        audio.AddComponent<AudioSource>();
        var controller = audio.AddComponent<AudioController>();
        controller.mainTheme = res.Load<AudioClip>("Audio/Music/main");
        controller.shopTheme = res.Load<AudioClip>("Audio/Music/shop");
        controller.buttonClickClip = res.Load<AudioClip>("Audio/Sfx/button_click");
        controller.shopButtonClickClip = res.Load<AudioClip>("Audio/Sfx/shop_click");
        controller.pickStarClip = res.Load<AudioClip>("Audio/Sfx/pick_star");
        controller.explosionClip = res.Load<AudioClip>("Audio/Sfx/explosion");

        var main = scene.CreateObject("Main").AddComponent<Main>();
        main.AppodealAppKey = res.Load<AdsSettings>("Configs/Ads").AppodealAppKey;

        ScreensBuilder.Build(scene);
    }
}
