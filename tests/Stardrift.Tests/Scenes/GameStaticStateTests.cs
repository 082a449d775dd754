/*
 * Dirties the game's static state by playing a little, calls GameStaticState.Reset, and checks
 * that logic, language, sounds and skin read as if nothing had run. The fixture and its controller
 * stay alive across the reset, so whatever still answers afterwards must come from a static that
 * kept its value. The class joins the static-state collection because xUnit runs tests of one
 * collection in turn, and the process shares these statics.
 */
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Legacy;
using Stardrift.Platform.Audio;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Scenes;
using Stardrift.Services;
using Stardrift.Tests.Core;
using Stardrift.Tests.Menus;

namespace Stardrift.Tests.Scenes;

[Collection(StaticStateCollection.Name)]
public class GameStaticStateTests
{
    [Fact]
    public void A_reset_gives_every_static_of_the_game_back_as_a_fresh_process_has_it()
    {
        using var f = new MenusFixture();
        var classic = new GameObject("SoundManager");
        classic.AddComponent<AudioSource>();
        classic.AddComponent<sound_Manager>();
        f.Scene.Add(classic);
        f.StartLevel();
        f.Stars(2);
        LocalizationManager.Language = "Russian";
        PlayerController.ApplySkin("havePirateSkin");
        AudioController.PlaySound(AudioController.Sound.ButtonClick);
        // Shows that the set-up took hold, so the nulls and the unchanged click count after the
        // reset mean something.
        Assert.Equal(1, f.Clicks);
        Assert.NotNull(sound_Manager.clickSound);

        GameStaticState.Reset(f.Engine, Logic.Defs);

        Assert.Equal((GameState._, 0, null, 0), (Logic.GetState(), Logic.StarsCollected, Logic.CurrentPlanet, Logic.CurrentLevel));
        Assert.Equal(("English", 0), (LocalizationManager.Language, LocalizationManager.Dictionary.Count));
        Assert.Equal((null, null, null, null), (sound_Manager.clickSound, sound_Manager.pickStarSound, sound_Manager.explosionSound, sound_Manager.audioSrc));
        AudioController.PlaySound(AudioController.Sound.ButtonClick); // the controller of before is forgotten, though it lives on
        Assert.Equal(1, f.Clicks);
        Assert.Single(f.Core.Log.Errors, e => e.StartsWith("AudioController: a sound was asked for before the controller exists"));
        // A new animator would receive the pirate skin if the choice made before the reset were
        // still remembered.
        var animator = f.Ship(0f).GameObject.AddComponent<Animator>();
        f.Step();
        Assert.False(animator.GetBool("havePirateSkin"));
    }
}
