/*
 * Checks the way from the main game into the classic mode and back. WorldWithMain registers the
 * small scene of BuildMain, loads it and steps one frame, so the first two tests begin with a main
 * scene that has already started; the third opens the classic start menu with no main scene behind
 * it. The tests act by clicks and key taps, then judge by the loaded scenes, the active root
 * objects, the listener volume and the number of starts counted by StartUp.
 */
using Microsoft.Xna.Framework;
using Stardrift.Legacy;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Legacy;

/// <summary>
/// xUnit runs the test classes of one collection one after another, never in parallel with each
/// other, which tests that touch shared static state rely on.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class ClassicModeEntryTests
{
    /// <summary>Stands for the main game's start-up: counts how often it starts.</summary>
    sealed class StartUp : Component
    {
        public int Starts;
        protected internal override void Start() => Starts++;
    }

    /// <summary>A main scene: a camera, a start-up object, a hidden root and a splash canvas with the "Classic" button.</summary>
    static void BuildMain(Scene scene)
    {
        scene.CreateObject("Camera").AddComponent<Camera>();
        scene.CreateObject("StartUp").AddComponent<StartUp>();
        // This root tells a true restore from one that switches everything on: it must still be
        // inactive when the main scene comes back.
        scene.CreateObject("HiddenScreen").SetActive(false);
        var canvas = scene.CreateObject("Splash", isUi: true);
        canvas.AddComponent<Canvas>();
        var button = scene.CreateObject("ClassicButton", canvas.Transform, isUi: true);
        button.RectTransform!.PlaceAt(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f));
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        button.AddComponent<ClassicModeEntry>();
    }

    static ClassicFixture WorldWithMain()
    {
        var world = new ClassicFixture();
        world.Engine.Scenes.Register("main", BuildMain);
        world.Load("main");
        world.Host.Step();
        return world;
    }

    [Fact]
    public void The_classic_mode_replaces_the_main_scene_and_hands_it_back_as_it_was_without_a_second_start_up()
    {
        using var world = WorldWithMain();
        var main = world.Active;
        var startUp = world.Find<StartUp>();

        // The second round catches anything the first leaves behind, such as a muted listener or a
        // main scene that can be parked only once.
        for (int round = 0; round < 2; round++)
        {
            world.Click("ClassicButton");
            Assert.Equal(ClassicScenes.StartMenu, world.Active.Name);
            // The main scene waits in memory with its roots switched off. It is not unloaded,
            // which is why the same scene object can return without a second Start.
            Assert.True(main.IsLoaded);
            Assert.All(main.RootObjects, root => Assert.False(root.ActiveSelf));

            world.Click("SoundOffBtn");
            Assert.Equal(0f, world.ListenerVolume);

            world.Click("BackButton");
            Assert.Same(main, world.Active);
            Assert.Equal([main], world.Engine.Scenes.Loaded);
            // The roots are compared by name and in order; HiddenScreen is missing because it was
            // inactive before the classic mode was entered.
            Assert.Equal(["Camera", "StartUp", "Splash"], main.RootObjects.Where(r => r.ActiveSelf).Select(r => r.Name));
            // The flag must be off again once the main scene is back, or a later single load would
            // leave it standing.
            Assert.False(main.SurvivesSingleLoads);
            Assert.Equal(1f, world.ListenerVolume);
            Assert.Equal(1, startUp.Starts);
        }
    }

    [Fact]
    public void Levels_reload_and_exit_while_the_main_scene_waits()
    {
        using var world = WorldWithMain();
        var main = world.Active;
        world.Click("ClassicButton");
        world.Click("BluePlanet");
        world.Click("BlueLvl1_object");
        Assert.Equal("blueLvl_1", world.Active.Name);

        world.Host.Tap(Microsoft.Xna.Framework.Input.Keys.Space);
        world.Click("PauseBtn");
        world.Click("RestartBtn");
        world.Click("PauseBtn");
        world.Click("ExitBtn");
        Assert.Equal(ClassicScenes.StartMenu, world.Active.Name);
        // The two are the start menu and the waiting main scene. The level was loaded twice, by
        // its button and by the restart, and neither copy may remain.
        Assert.Equal(2, world.Engine.Scenes.Loaded.Count);
        Assert.Contains(main, world.Engine.Scenes.Loaded);
    }

    [Fact]
    public void Opened_on_its_own_the_start_menu_goes_to_the_named_main_scene()
    {
        // No main scene is waiting here, so the back button can only load one by the name given to
        // the fixture.
        using var world = new ClassicFixture(mainGameScene: "main");
        world.Engine.Scenes.Register("main", BuildMain);
        world.Load(ClassicScenes.StartMenu);
        world.Host.Step();
        world.Click("SoundOffBtn");

        world.Click("BackButton");
        world.Host.Step();
        Assert.Equal("main", world.Active.Name);
        Assert.Single(world.Engine.Scenes.Loaded);
        Assert.Equal(1f, world.ListenerVolume);
        // This main scene is newly built, so its own StartUp counts one start.
        Assert.Equal(1, world.Find<StartUp>().Starts);
    }
}
