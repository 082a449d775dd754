/*
 * Pauses a classic level by setting the engine's time scale to 0, and sets it back to 1 on every
 * way out: resume, exit or restart.
 */
using Stardrift.Platform.Objects;

namespace Stardrift.Legacy;

/// <summary>The classic level's pause menu: the actions of its pause, resume, exit and restart buttons. Each
/// plays the click first.</summary>
public sealed class ingameMenu : Component
{
    public GameObject? pauseBtn;
    public GameObject? resumeBtn;
    public GameObject? exitBtn;
    public GameObject? pausePanel;

    string currentScene = "";

    public void PauseAction()
    {
        sound_Manager.PlaySound(sound_Manager.Click);
        // shipMovement refuses to thrust while the scale is 0, so Space or a touch cannot push the
        // ship during a pause.
        Engine.Time.TimeScale = 0f;
        pauseBtn?.SetActive(false);
        pausePanel?.SetActive(true);
        exitBtn?.SetActive(true);
        resumeBtn?.SetActive(true);
    }

    public void ResumeAction()
    {
        sound_Manager.PlaySound(sound_Manager.Click);
        Engine.Time.TimeScale = 1f;
        pauseBtn?.SetActive(true);
        pausePanel?.SetActive(false);
        exitBtn?.SetActive(false);
        resumeBtn?.SetActive(false);
    }

    public void ExitAction()
    {
        sound_Manager.PlaySound(sound_Manager.Click);
        Engine.Scenes.Load(ClassicScenes.StartMenu);
        // The clock belongs to the engine, not the scene, so a scale left at 0 would carry over
        // into the start menu.
        Engine.Time.TimeScale = 1f;
    }

    public void RestartAcion()
    {
        sound_Manager.PlaySound(sound_Manager.Click);
        // Without an active scene the name comes from this object's own scene, which must then
        // exist.
        currentScene = Engine.Scenes.ActiveScene?.Name ?? GameObject.Scene!.Name;
        Engine.Scenes.Load(currentScene);
        Engine.Time.TimeScale = 1f;
    }
}
