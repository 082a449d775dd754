using Microsoft.Xna.Framework;
using Stardrift.Platform.Audio;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;

namespace Stardrift.Legacy;

/// <summary>What every classic scene starts with: the camera, the backdrop, the sound player and a canvas.</summary>
internal static class ClassicStage
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);

    /// <summary>The world a classic level is played in, in units (16:9).</summary>
    public const float FieldWidth = 19.2f, FieldHeight = 10.8f;

    /// <summary>The start menu's backdrop; each planet has its own (<see cref="ClassicPlanet.BackdropSprite"/>).</summary>
    public const string StartMenuBackdrop = "background";

    /// <summary>Builds the common objects and returns the UI builder with the canvas's root. The backdrop (a sprite of
    /// Sprites/Classic) is tinted by <paramref name="sky"/> and darkened by <paramref name="brightness"/>, so its
    /// planets stay behind the screen's own.</summary>
    public static (ClassicUi ui, RectTransform canvas) Create(Scene scene, string backdropSprite, Color sky, float brightness)
    {
        var art = new ClassicArt(scene.Engine);

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var view = camera.AddComponent<Camera>();
        view.BackgroundColor = ClassicArt.Ink;
        // The same sky on every window shape; beyond it, only the backdrop.
        view.FitArea = new Vector2(FieldWidth, FieldHeight);

        var backdrop = scene.CreateObject("Background");
        var renderer = backdrop.AddComponent<SpriteRenderer>();
        renderer.Sprite = art.Sprite(backdropSprite);
        renderer.Color = new Color(sky.ToVector3() * brightness);
        renderer.SortingOrder = -100;
        renderer.Backdrop = true;

        var sound = scene.CreateObject("SoundManager");
        sound.AddComponent<AudioSource>();
        sound.AddComponent<sound_Manager>();

        var ui = new ClassicUi(scene, art);
        return (ui, ui.Canvas("Canvas"));
    }

    /// <summary>A menu button's action: the click, then the scene in place of the classic scene shown now.</summary>
    public static void Open(Scene scene, string sceneName)
    {
        sound_Manager.PlaySound(sound_Manager.Click);
        scene.Engine.Scenes.Load(sceneName);
    }

    /// <summary>The volume switch: the speaker turns the sound off, the crossed-out speaker turns it on again.
    /// The switch starts the way the listener volume is, which no scene load resets.</summary>
    public static musicScript VolumeSwitch(ClassicUi ui, Transform parent, Vector2 anchor, Vector2 position)
    {
        var holder = ui.Element(parent, "VolumeSwitch", anchor, position, new Vector2(120f, 120f));
        var music = holder.GameObject.AddComponent<musicScript>();
        var size = new Vector2(120f, 120f);
        var off = ui.Button(holder, "SoundOffBtn", ClassicStage.Centre, Vector2.Zero, size, music.musicSwitcherOff, icon: ui.Art.Sprite("icon_sound_on"));
        var on = ui.Button(holder, "SoundOnBtn", ClassicStage.Centre, Vector2.Zero, size, music.musicSwitcherOn, icon: ui.Art.Sprite("icon_sound_off"));
        off.OnClick += () => sound_Manager.PlaySound(sound_Manager.Click);
        on.OnClick += () => sound_Manager.PlaySound(sound_Manager.Click);
        music.SoundOffBtn = off.GameObject;
        music.SoundOnBtn = on.GameObject;

        bool muted = holder.GameObject.Scene!.Engine.GetSystem<AudioSystem>() is { ListenerVolume: 0f };
        off.GameObject.SetActive(!muted);
        on.GameObject.SetActive(muted);
        return music;
    }
}
