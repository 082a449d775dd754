/*
 * Lays out the level's on-screen display and wires it to the scripts that drive it. Build creates
 * the always-present part, then calls GameOver and PauseMenu for the parts that start hidden.
 * Nothing here updates the display later: the texts and objects are stored in fields of the ship's
 * shipMovement and starCollect and of the ingameMenu added to the canvas, and the buttons call
 * that menu's methods. The ship must therefore be complete, starCollect included, before Build
 * runs.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.Legacy;

/// <summary>A classic level's HUD: the score and best score, the star counter with its grade, the pause button and
/// the volume switch, the pause menu, and the game-over message with its waiting spinner.</summary>
internal static class LevelHud
{
    public static void Build(ClassicUi ui, RectTransform canvas, ClassicPlanet planet, int level, shipMovement ship)
    {
        var art = ui.Art;
        // With the top-left anchor, x = 330 and a width of 580 put the left edge 40 units in from
        // the screen's side. This line spans 30 to 110 units below the top, and the best score
        // follows directly from 110 to 166.
        ship.ScoreText = ui.Label(canvas, "ScoreText", "Score: 0", ClassicStage.TopLeft, new Vector2(330f, -70f), new Vector2(580f, 80f), 60f, UiAlignment.MiddleLeft);
        ship.highScoreText = ui.Label(canvas, "HighScoreText", "Highscore: 0", ClassicStage.TopLeft, new Vector2(330f, -138f), new Vector2(580f, 56f), 40f, UiAlignment.MiddleLeft, ClassicArt.Gold);

        // The null-forgiving operator checks nothing at run time: a ship without starCollect fails
        // at the first assignment to stars below.
        var stars = ship.GetComponent<starCollect>()!;
        var counter = ui.Element(canvas, "StarCounter", ClassicStage.Top, new Vector2(0f, -74f), new Vector2(520f, 104f));
        ui.Rect(counter, "Backing", ClassicArt.Panel);
        ui.Image(counter, "StarIcon", art.Sprite("star"), ClassicStage.Centre, new Vector2(-200f, 0f), new Vector2(72f, 72f));
        // This ScoreText belongs to starCollect and shows the star count; the field of the same
        // name on the ship, set above, shows the score.
        stars.ScoreText = ui.Label(counter, "StarsText", "0 / 3", ClassicStage.Centre, new Vector2(-50f, 0f), new Vector2(200f, 80f), 52f);
        ui.Label(counter, "GradeCaption", "Grade", ClassicStage.Centre, new Vector2(110f, 0f), new Vector2(140f, 80f), 40f, color: ClassicArt.Muted);
        // Despite the level number in the field's name, this text is set for every planet and
        // level.
        stars.gradeStarLvl1 = ui.Label(counter, "GradeText", "0", ClassicStage.Centre, new Vector2(206f, 0f), new Vector2(60f, 80f), 56f, color: ClassicArt.Gold);

        ui.Label(canvas, "LevelName", $"{planet.Title} {level}", ClassicStage.TopRight, new Vector2(-480f, -100f), new Vector2(300f, 80f), 48f, UiAlignment.MiddleRight, planet.Accent);
        ui.Label(canvas, "Hint", "Hold Space or the mouse button to fly", ClassicStage.Bottom, new Vector2(0f, 50f), new Vector2(1200f, 50f), 32f, color: ClassicArt.Muted);

        // The menu component has to exist before the buttons, because its methods are passed to
        // them as click handlers.
        var menu = canvas.GameObject.AddComponent<ingameMenu>();
        var pause = ui.Button(canvas, "PauseBtn", ClassicStage.TopRight, new Vector2(-100f, -100f), new Vector2(120f, 120f), menu.PauseAction, icon: art.Sprite("icon_pause"));
        var volume = ClassicStage.VolumeSwitch(ui, canvas, ClassicStage.TopRight, new Vector2(-240f, -100f));
        // In flight Space both flies and confirms: the level's own buttons take no focus, so it never presses them.
        pause.Focusable = false;
        // The volume switch starts with one of its two buttons inactive, so the search must
        // include inactive objects; otherwise the hidden button would stay focusable and could
        // take Space once shown.
        foreach (var button in volume.GameObject.GetComponentsInChildren<Button>(includeInactive: true)) button.Focusable = false;
        // The menu and the ship hold the same pause button object, so a change either makes to it
        // is seen by both.
        menu.pauseBtn = pause.GameObject;
        ship.pauseBtn = pause.GameObject;

        GameOver(ui, canvas, ship);
        PauseMenu(ui, canvas, menu);
    }

    /// <summary>
    /// Both objects are fully built, then switched off, and the ship keeps the references it needs
    /// to show them. The message and the panel are siblings on the canvas, so each has to be
    /// switched separately.
    /// </summary>
    static void GameOver(ClassicUi ui, RectTransform canvas, shipMovement ship)
    {
        var text = ui.Label(canvas, "GameOverText", "GAME OVER", ClassicStage.Centre, new Vector2(0f, 150f), new Vector2(1200f, 170f), 150f, color: ClassicArt.Danger);
        text.GameObject.SetActive(false);
        ship.gameOverText = text.GameObject;

        var panel = ui.Element(canvas, "GameOverPanel", ClassicStage.Centre, new Vector2(0f, -80f), new Vector2(900f, 200f));
        ui.Rect(panel, "Backing", ClassicArt.Panel);
        ui.Label(panel, "Again", "Press Space or click to fly again", ClassicStage.Centre, new Vector2(50f, 0f), new Vector2(760f, 80f), 46f);
        var spinner = ui.Image(panel, "LoadingImage", ui.Art.Sprite("loading"), ClassicStage.Centre, new Vector2(-370f, 0f), new Vector2(100f, 100f));
        spinner.GameObject.AddComponent<loadImage_rotate>().rotateSpeed = 4f;
        panel.GameObject.SetActive(false);
        ship.gameOverPanel = panel.GameObject;
    }

    /// <summary>The dimmed screen with its panel (and the restart button on it), and the resume and exit buttons.</summary>
    static void PauseMenu(ClassicUi ui, RectTransform canvas, ingameMenu menu)
    {
        var art = ui.Art;
        var panel = ui.Fill(canvas, "PausePanel");
        // The dimming layer takes the pointer across the whole screen, which keeps clicks from
        // reaching the level's buttons beneath it while the panel is shown.
        ui.Rect(panel, "Dim", ClassicArt.Dim, blocks: true);
        var box = ui.Element(panel, "Box", ClassicStage.Centre, Vector2.Zero, new Vector2(760f, 680f));
        ui.Rect(box, "Backing", ClassicArt.Panel);
        ui.Label(box, "Title", "Paused", ClassicStage.Top, new Vector2(0f, -95f), new Vector2(700f, 120f), 96f);
        ui.Button(box, "RestartBtn", ClassicStage.Centre, new Vector2(0f, -40f), new Vector2(520f, 120f), menu.RestartAcion, "Restart", fontSize: 52f);
        panel.GameObject.SetActive(false);
        menu.pausePanel = panel.GameObject;

        // Resume and exit are children of the canvas, not of the panel, so hiding the panel leaves
        // them as they are and the menu holds all three. Box and canvas share a centre, so the
        // buttons still line up: resume at 110, restart at -40 and exit at -190, each 120 high
        // with 30 between.
        var resume = ui.Button(canvas, "ResumeBtn", ClassicStage.Centre, new Vector2(0f, 110f), new Vector2(520f, 120f), menu.ResumeAction, "Resume", art.Sprite("icon_resume"), fontSize: 52f);
        var exit = ui.Button(canvas, "ExitBtn", ClassicStage.Centre, new Vector2(0f, -190f), new Vector2(520f, 120f), menu.ExitAction, "Exit", art.Sprite("icon_exit"), fontSize: 52f);
        resume.IsBackButton = resume.IsDefaultFocus = true;
        resume.GameObject.SetActive(false);
        exit.GameObject.SetActive(false);
        menu.resumeBtn = resume.GameObject;
        menu.exitBtn = exit.GameObject;
    }
}
