/*
 * Checks the sound catalogue as a whole: which asset paths it yields, and that its songs have
 * enough bars and parts. Catalogue.Songs holds functions, so both tests call them to build the
 * songs they inspect.
 */
using Stardrift.SoundGen;

namespace Stardrift.SoundGen.Tests;

public class CatalogueTests
{
    // The game loads these exact names; renaming one silently drops a sound.
    [Fact]
    public void Every_asset_the_game_loads_is_produced()
    {
        // Songs come first, then effects. Assert.Equal compares in order, so an added, missing or
        // merely moved entry fails the test, and the list below must change with the catalogue.
        var paths = Catalogue.Songs.Select(s => s().AssetPath).Concat(Catalogue.SoundEffects.Select(e => e.Path));

        Assert.Equal(
            [
                "Audio/Music/main", "Audio/Music/shop", "Audio/Music/planet_verdant", "Audio/Music/planet_glacia",
                "Audio/Music/planet_ember", "Audio/Music/planet_meteora", "Audio/Music/planet_magnetar", "Audio/Sfx/button_click", "Audio/Sfx/shop_click", "Audio/Sfx/pick_star",
                "Audio/Sfx/explosion", "Audio/Sfx/sample_click", "pickStarSound", "explosionSound", "clickSound",
            ],
            paths);
    }

    [Fact]
    public void Every_song_has_melody_bass_and_drums_over_at_least_eight_bars()
    {
        foreach (var create in Catalogue.Songs)
        {
            Song song = create();
            // Tracks without events are dropped, so declaring a part but writing no notes for it
            // does not satisfy the checks below.
            var names = song.Tracks.Where(t => t.Events.Count > 0).Select(t => t.Name).ToList();

            Assert.True(song.Bars >= 8, song.Name);
            Assert.Contains("kick", names);
            Assert.Contains("bass", names);
            Assert.Contains(names, n => n is "snare" or "clap" or "rim");
            Assert.Contains(names, n => n is "hat" or "ride");
            Assert.Contains(names, n => n is "lead" or "marimba");
        }
    }
}
