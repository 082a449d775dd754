/*
 * Builds the classic start menu in a single pass: title, a row of planet cards, the best score, a
 * hint, the way back and the volume switch. Each card opens its planet's level menu, while the
 * back button hands the caller's mainGameScene, which may be null, to ClassicModeEntry. The best
 * score is read once during the build, under the key that shipMovement saves to, so the label does
 * not follow later changes.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;

namespace Stardrift.Legacy;

/// <summary>"startMenu": the classic title, the four planets to pick from, the best flight so far, the volume
/// switch and the way back to the main game.</summary>
internal static class StartMenuScene
{
    public static void Build(Scene scene, string? mainGameScene)
    {
        var engine = scene.Engine;
        var (ui, canvas) = ClassicStage.Create(scene, ClassicStage.StartMenuBackdrop, Color.White, 0.55f);

        ui.Label(canvas, "Title", "STARDRIFT", ClassicStage.Top, new Vector2(0f, -150f), new Vector2(1400f, 150f), 132f);
        ui.Label(canvas, "Subtitle", "CLASSIC", ClassicStage.Top, new Vector2(0f, -262f), new Vector2(800f, 80f), 60f, color: ClassicArt.Gold);

        var row = ui.Element(canvas, "Planets", ClassicStage.Centre, new Vector2(0f, 10f), new Vector2(1520f, 420f));
        for (int i = 0; i < ClassicPlanet.All.Count; i++)
        {
            // Declared inside the loop body, so each card's click handler keeps its own planet.
            var planet = ClassicPlanet.All[i];
            // Cards are 340 wide and 380 apart, which leaves gaps of 40; four of them sit at -570,
            // -190, 190 and 570, centred in the 1520 wide row.
            var x = -570f + i * 380f;
            var card = ui.Element(row, planet.Title + "Planet", ClassicStage.Centre, new Vector2(x, 0f), new Vector2(340f, 420f));
            var hit = card.GameObject.AddComponent<Image>();
            // The card's own image stays invisible, so only the planet picture and the name added
            // below are seen.
            hit.Color = Color.Transparent;
            card.GameObject.AddComponent<Button>().OnClick += () => ClassicStage.Open(scene, planet.MenuScene);
            ui.Image(card, "Planet", ui.Art.Sprite(planet.PlanetSprite), ClassicStage.Top, new Vector2(0f, -150f), new Vector2(280f, 280f));
            ui.Label(card, "Name", planet.Title, ClassicStage.Bottom, new Vector2(0f, 90f), new Vector2(340f, 80f), 56f, color: planet.Accent);
        }

        float best = engine.Settings.GetFloat(shipMovement.HighScoreKey);
        ui.Label(canvas, "Best", "Highscore: " + best.ToString(engine.App.Culture), ClassicStage.Bottom, new Vector2(0f, 250f), new Vector2(1000f, 70f), 52f, color: ClassicArt.Gold);
        ui.Label(canvas, "Hint", "Hold Space or the mouse button to fly. Dodge the meteors, catch the stars.",
            ClassicStage.Bottom, new Vector2(0f, 170f), new Vector2(1600f, 60f), 36f, color: ClassicArt.Muted);

        ui.Button(canvas, "BackButton", ClassicStage.BottomLeft, new Vector2(230f, 100f), new Vector2(380f, 120f),
            () =>
            {
                // The click must come before leaving: sound_Manager drops its audio source when
                // its scene is destroyed, and PlaySound is silent without one.
                sound_Manager.PlaySound(sound_Manager.Click);
                ClassicModeEntry.ReturnToMainGame(engine, mainGameScene);
            },
            "Main game", ui.Art.Sprite("icon_exit"), fontSize: 44f);
        ClassicStage.VolumeSwitch(ui, canvas, ClassicStage.TopRight, new Vector2(-110f, -110f));
    }
}
