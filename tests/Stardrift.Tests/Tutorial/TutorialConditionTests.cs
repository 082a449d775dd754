/*
 * Resolves tutorial conditions against player state taken from a settings store, and loads
 * conditions and triggers from JSON assets. The constructor fills the store, has Logic load it,
 * then buys wall_b, and the tests depend on that order. The theory calls Resolve on each row's
 * condition. The asset test writes files to a temporary folder, and the condition it loads
 * resolves against the same player state.
 */
using Stardrift.Core;
using Stardrift.Tests.Core;
using Stardrift.Platform.Resources;
using Stardrift.Testing;
using Stardrift.UI;

namespace Stardrift.Tests.Tutorial;

/// <summary>The condition kinds against one player: 2 levels of planet A done, wall_b bought (so wall_b is installed
/// and wall_a, which it replaces, no longer is), trigger "seen" fired and step "intro" finished.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class TutorialConditionTests : IDisposable
{
    readonly LogicFixture fixture = new();

    public TutorialConditionTests()
    {
        fixture.Store.SetInt("PlanetProgress_A", 2);
        fixture.Store.SetInt("TutorialTrigger_seen", 1);
        fixture.Store.SetInt("TutorialStep_intro", 1);
        // Must follow the SetInt calls, so that the progress they store is what gets loaded.
        Logic.LoadPlayerState();
        Logic.BuyItem(fixture.Item("wall_b"));
    }

    /// <summary>
    /// Levels count from 0, so progress 2 means levels 0 and 1 are done: level 1 is completed,
    /// level 2 is not. A planet without a progress entry gives false whether Completed is true or
    /// false. A trigger or step without an entry instead counts as not fired or not finished, so a
    /// condition asking for false holds.
    /// </summary>
    public static TheoryData<string, Condition, bool> Cases => new()
    {
        { "bought item", new ItemBuyCondition { ItemId = "wall_b", IsBuyed = true }, true },
        { "replaced item is not installed", new ItemBuyCondition { ItemId = "wall_a", IsBuyed = true }, false },
        { "locked item", new ItemBuyCondition { ItemId = "lamp", IsBuyed = false }, true },
        { "level below progress", new LevelCompletedCondition { PlanetType = "A", Level = 1, Completed = true }, true },
        { "level at progress", new LevelCompletedCondition { PlanetType = "A", Level = 2, Completed = true }, false },
        { "level at progress, not completed", new LevelCompletedCondition { PlanetType = "A", Level = 2, Completed = false }, true },
        { "planet without progress entry, not completed", new LevelCompletedCondition { PlanetType = "Z", Level = 0, Completed = false }, false },
        { "planet without progress entry, completed", new LevelCompletedCondition { PlanetType = "Z", Level = 0, Completed = true }, false },
        { "fired trigger", new TriggerCondition { Id = "seen", Value = true }, true },
        { "trigger never fired", new TriggerCondition { Id = "other", Value = false }, true },
        { "trigger never fired, asked fired", new TriggerCondition { Id = "other", Value = true }, false },
        { "finished step", new TutorialStepCompletedCondition { Id = "intro", Completed = true }, true },
        { "unfinished step asked finished", new TutorialStepCompletedCondition { Id = "outro", Completed = true }, false },
        { "unfinished step", new TutorialStepCompletedCondition { Id = "outro", Completed = false }, true },
    };

    /// <summary>
    /// The label is the assertion message, so a failing row names its case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kind_resolves_against_the_stored_player_state(string label, Condition condition, bool expected) =>
        Assert.True(expected == condition.Resolve(), label);

    [Fact]
    public void Designers_assets_load_by_type_name_with_their_asset_name()
    {
        using var folder = new TempFolder();
        Write(folder, "Tutorial/Conditions/HasWallB.json", """{ "type": "ItemBuyCondition", "ItemId": "wall_b", "IsBuyed": true }""");
        Write(folder, "Tutorial/Triggers/Welcome.json", """{ "type": "AddStartTutorialTrigger", "Id": "welcome", "count": 30 }""");
        var loader = new ResourceLoader(folder.Path);
        // Lets the loader match the "type" names in the JSON to classes of this assembly, so it
        // has to come before the first Load.
        loader.Types.RegisterAssembly(typeof(Condition).Assembly);

        var condition = loader.Load<Condition>("Tutorial/Conditions/HasWallB");
        var trigger = loader.Load<TutorialTrigger>("Tutorial/Triggers/Welcome");

        // The name comes from the file name; the JSON has no field for it.
        Assert.Equal("HasWallB", condition.Name);
        Assert.True(condition.Resolve());
        // Loaded through the base type, yet the object is of the class the file names, with its
        // own count field filled in.
        Assert.Equal(30, Assert.IsType<AddStartTutorialTrigger>(trigger).count);
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Creates the parent folders first, since File.WriteAllText fails when the directory is
    /// missing.
    /// </summary>
    static void Write(TempFolder folder, string path, string json)
    {
        var file = folder.File(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }
}
