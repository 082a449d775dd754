/*
 * Loads config assets from the fixture folder and checks how their values reach typed objects:
 * plain fields, nested records and arrays, a field of an abstract class, and references to other
 * resources. Each test makes its own loader, and the identity checks compare objects obtained
 * through that one loader, where a path leads to a single shared object.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;

namespace Stardrift.Platform.Tests.Resources;

public class ConfigAssetTests
{
    [Fact]
    public void Config_sets_named_fields_and_keeps_defaults_for_the_rest()
    {
        var settings = AssetsFixture.Loader().Load<GameSettings>("Configs/GameSettings");

        Assert.Equal("GameSettings", settings.Name);
        Assert.Equal(5, settings.Lives);
        Assert.Equal(Theme.Jungle, settings.Theme);
        Assert.Equal(new Color(255, 128, 0, 128), settings.Tint);
        Assert.Equal(new Vector2(0, -4.5f), settings.Gravity);
        // Not in the file: the field initialisers' values.
        Assert.Equal(2.5f, settings.Speed);
        Assert.Equal("Stardrift", settings.Title);
        Assert.True(settings.Music);
    }

    [Fact]
    public void Nested_records_and_arrays_read_with_their_own_defaults()
    {
        var settings = AssetsFixture.Loader().Load<GameSettings>("Configs/GameSettings");

        Assert.Equal(2, settings.Planets.Length);
        var (frost, dune) = (settings.Planets[0], settings.Planets[1]);
        Assert.Equal(("Frost", Theme.Ice), (frost.Name, frost.Theme));
        Assert.Equal([new Vector3(1, 2, 0), new Vector3(3, 4, 5)], frost.Moons);
        Assert.Equal(("Dune", Theme.Desert, 1f), (dune.Name, dune.Theme, dune.Radius));
        // Assert.Empty fails on null too, so a planet without moons must hold an empty array that
        // callers can loop over.
        Assert.Empty(dune.Moons);
        // Rows keep their own lengths, and the empty one in the middle keeps its place.
        Assert.Equal([[1, 2, 3], [], [7]], settings.Waves);
        Assert.Equal(new Dictionary<string, float> { ["Shield"] = 250, ["Magnet"] = 99.5f }, settings.Prices);
    }

    [Fact]
    public void Abstract_field_takes_its_class_from_type_inline_or_from_the_referenced_file()
    {
        var loader = AssetsFixture.Loader();
        // IsType accepts only the exact class, so this shows that the concrete type was created
        // for the abstract field.
        var unlock = Assert.IsType<AllOf>(loader.Load<GameSettings>("Configs/GameSettings").Unlock);

        Assert.Equal(3, Assert.IsType<StarsCollected>(unlock.Parts[0]).Count);
        // This part comes from the file Conditions/FirstStar, whose own type decides the class.
        var referenced = Assert.IsType<StarsCollected>(unlock.Parts[1]);
        Assert.Equal(1, referenced.Count);
        // One file is one object, whichever type it was asked for under.
        Assert.Same(referenced, loader.Load<Condition>("Conditions/FirstStar"));
        Assert.Same(referenced, loader.Load<StarsCollected>("Conditions/FirstStar"));
    }

    [Fact]
    public void Resource_fields_load_through_the_shared_cache()
    {
        var loader = AssetsFixture.Loader();
        var settings = loader.Load<GameSettings>("Configs/GameSettings");

        // Since both loads return one object, a change made to loaded settings is seen by every
        // holder.
        Assert.Same(settings, loader.Load<GameSettings>("Configs/GameSettings"));
        // The icon was loaded while the config was read, so the direct request afterwards must
        // find that same sprite.
        Assert.Same(loader.Load<Sprite>("Sprites/dot"), settings.Planets[1].Icon);
        Assert.Equal("Made by\nthe Stardrift crew\n", settings.Credits!.Text);
    }

    [Fact]
    public void Registered_loader_serves_its_type_to_load_and_to_config_fields()
    {
        var loader = AssetsFixture.Loader();
        int reads = 0;
        // Registered before the config is loaded, because reading its Pick field already needs a
        // loader for Blob. One extension is written with a dot and one without, and the wav entry
        // serves Audio/beep.
        loader.RegisterLoader([".ogg", "wav"], context =>
        {
            reads++;
            return new Blob(context.ReadAllBytes());
        });

        var sounds = loader.Load<SoundSet>("Configs/Sounds");

        // The bytes must arrive untouched; the content is not real audio, so nothing may try to
        // decode it.
        Assert.Equal("RIFF-not-really"u8.ToArray(), sounds.Pick!.Bytes);
        Assert.Same(sounds.Pick, loader.Load<Blob>("Audio/beep"));
        // The config field and the direct load together read the file once.
        Assert.Equal(1, reads);
        // TryLoad answers a missing file with null instead of throwing.
        Assert.Null(loader.TryLoad<Blob>("Audio/missing"));
    }
}
