/*
 * Lays out one planet's level menu from the sprites, colours and scene names of the ClassicPlanet
 * passed in. Build adds the planet's menu component first, then writes each level button, full
 * star and padlock it creates into that component's fields. The component's Start later reads the
 * stored grades and switches those same objects on or off, skipping a field that is still null, so
 * the fields must be filled before Start runs.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;

namespace Stardrift.Legacy;

/// <summary>A planet's level menu ("blueLvl_menu" and its three siblings): the planet, its four levels with three
/// star slots each, and the way back to the start menu. Every level is open: nothing in the game stores the
/// completion flags, so the lock images start hidden and only a stored flag could change that.</summary>
internal static class PlanetMenuScene
{
    public static void Build(Scene scene, ClassicPlanet planet)
    {
        var (ui, canvas) = ClassicStage.Create(scene, planet.BackdropSprite, planet.Sky, 0.55f);
        var menu = planet.AddMenu(scene.CreateObject("LevelMenu"));

        ui.Image(canvas, "Planet", ui.Art.Sprite(planet.PlanetSprite), ClassicStage.Centre, new Vector2(-640f, 20f), new Vector2(420f, 420f));
        ui.Label(canvas, "Title", planet.Title + " planet", ClassicStage.Top, new Vector2(225f, -190f), new Vector2(1100f, 130f), 100f, color: planet.Accent);
        ui.Label(canvas, "Hint", "Pick a level", ClassicStage.Top, new Vector2(225f, -290f), new Vector2(1100f, 60f), 40f, color: ClassicArt.Muted);

        var emptySlot = ui.Art.Sprite("star_slot_empty");
        var fullSlot = ui.Art.Sprite("star_slot_full");
        var lockIcon = ui.Art.Sprite("icon_lock");
        for (int level = 1; level <= ClassicPlanet.LevelCount; level++)
        {
            // Columns are 270 apart: level 1 sits at -180, level 2 at 90 and level 4 at 630.
            var x = -180f + (level - 1) * 270f;
            // The click handler needs its own copy, because a for loop shares one variable between
            // its passes and every button would otherwise open the level after the last.
            int number = level;
            var button = ui.Button(canvas, $"{planet.Title}Lvl{level}_object", ClassicStage.Centre, new Vector2(x, 20f), new Vector2(220f, 220f),
                () => ClassicStage.Open(scene, planet.LevelScene(number)), level.ToString(scene.Engine.App.Culture), fontSize: 120f);
            // LevelObject returns a reference, so this assignment fills the menu's own field; it
            // throws for level 1, hence the guard.
            if (level > 1) menu.LevelObject(level) = button.GameObject;

            for (int star = 1; star <= 3; star++)
            {
                // Star 2 is centred under the button and its neighbours are 72 to either side, so
                // level 2 has stars at 18, 90 and 162.
                var at = new Vector2(x + (star - 2) * 72f, -150f);
                var slot = ui.Image(canvas, $"Level{level}Slot{star}", emptySlot, ClassicStage.Centre, at, new Vector2(64f, 64f));
                var full = ui.Image(slot.RectTransform, $"lvl{level}_star{star}", fullSlot, ClassicStage.Centre, Vector2.Zero, new Vector2(64f, 64f));
                // Hidden until ShowGrade runs: a grade of 2 shows stars 1 and 2, and an unknown
                // grade leaves all three slots looking empty.
                full.GameObject.SetActive(false);
                menu.Star(level, star) = full.GameObject;
            }

            if (level > 1)
            {
                var padlock = ui.Image(canvas, $"{planet.Title}Lvl{level}_lock_object", lockIcon, ClassicStage.Centre, new Vector2(x, 20f), new Vector2(140f, 140f));
                padlock.GameObject.SetActive(false);
                menu.LockObject(level) = padlock.GameObject;
            }
        }

        ui.Button(canvas, "BackButton", ClassicStage.BottomLeft, new Vector2(200f, 100f), new Vector2(320f, 120f),
            () => ClassicStage.Open(scene, ClassicScenes.StartMenu), "Back", ui.Art.Sprite("icon_exit"), fontSize: 44f);
        ClassicStage.VolumeSwitch(ui, canvas, ClassicStage.TopRight, new Vector2(-110f, -110f));
    }
}
