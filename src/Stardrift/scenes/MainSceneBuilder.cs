using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Ads;
using Stardrift.Platform.Audio;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;
using Stardrift.Platform.Scenes;
using Stardrift.Services;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The game's one scene: the camera (carrying the theme's audio source), the audio controller (the effects'
/// source, and the host's voice on a child of its own so that each has its volume), the start-up component and the
/// screens, built in code so it is easy to read and change. When the game cannot start (see
/// <see cref="StartupFaults"/>), the scene holds the error screen instead; missing music and sounds only go quiet.</summary>
public static class MainSceneBuilder
{
    public const string Name = "main";

    /// <summary>The mix: the music sits well under the effects and the host's voice, and both leave headroom, so that
    /// sounds over the music seldom need the engine's limiter to keep under full scale.</summary>
    public const float MusicLevel = 0.5f, EffectsLevel = 0.7f;

    public static void Build(Scene scene)
    {
        var faults = StartupFaults.Find(scene.Engine);
        if (faults.Count > 0)
        {
            StartupFaults.Show(scene, faults);
            return;
        }
        try { BuildGame(scene); }
        catch (ResourceException e)
        {
            // A fault no part of the game forgives: say so in the window rather than leave it black.
            scene.Engine.Log.Error(e.Message);
            foreach (var root in scene.RootObjects.ToArray()) root.Destroy();
            StartupFaults.Show(scene, [e.Message]);
        }
    }

    static void BuildGame(Scene scene)
    {
        var res = scene.Engine.Resources;

        AddCamera(scene);

        var audio = scene.CreateObject("Audio");
        audio.AddComponent<AudioSource>().Volume = EffectsLevel;
        var controller = audio.AddComponent<AudioController>();
        controller.mainTheme = res.LoadOrReport<AudioClip>("Audio/Music/main");
        controller.shopTheme = res.LoadOrReport<AudioClip>("Audio/Music/shop");
        controller.buttonClickClip = res.LoadOrReport<AudioClip>("Audio/Sfx/button_click");
        controller.shopButtonClickClip = res.LoadOrReport<AudioClip>("Audio/Sfx/shop_click");
        controller.pickStarClip = res.LoadOrReport<AudioClip>("Audio/Sfx/pick_star");
        controller.explosionClip = res.LoadOrReport<AudioClip>("Audio/Sfx/explosion");
        var voice = scene.CreateObject("Voice", audio.Transform);
        controller.voiceSource = voice.AddComponent<AudioSource>();

        var main = scene.CreateObject("Main").AddComponent<Main>();
        var ads = res.LoadForgiving<AdsSettings>("Configs/Ads", out var report);
        if (ads is not null && !report.Names(ads, nameof(AdsSettings.AppodealAppKey)))
            report.Add(ads, nameof(AdsSettings.AppodealAppKey), "missing; no ads will load");
        foreach (var problem in report.Problems) scene.Engine.Log.Error(problem.Message);
        main.AppodealAppKey = ads?.AppodealAppKey ?? "";

        ScreensBuilder.Build(scene);
    }

    /// <summary>The main camera, which also carries the theme's audio source; the level checks fly under the same.</summary>
    public static Camera AddCamera(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0, 0, -10);
        var theme = camera.AddComponent<AudioSource>();
        theme.Loop = true;
        theme.Volume = MusicLevel;
        var view = camera.AddComponent<Camera>();
        view.BackgroundColor = new Color(8, 10, 24);
        // The same play field on every window shape; beyond it the planet's backdrop, never more of the level.
        view.FitArea = PlayField.Size;
        return view;
    }
}
