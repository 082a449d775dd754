/*
 * Checks on MemorySettingsStore which reads fall back to the caller's default and which changes
 * lead to a write, using WriteCount and SaveCount as evidence.
 */
using Stardrift.Platform.Storage;

namespace Stardrift.Platform.Tests.Storage;

public class SettingsValuesTests
{
    [Fact]
    public void AKeyHoldsOneValueOfOneKindAndKeysAreCaseSensitive()
    {
        var store = new MemorySettingsStore();
        store.SetInt("score", 5);
        // The key holds an int, so a float read gets the fallback, not 5 converted.
        Assert.Equal(2.5f, store.GetFloat("score", 2.5f));
        Assert.Equal("none", store.GetString("score", "none"));

        store.SetString("score", "five");
        Assert.Equal(-1, store.GetInt("score", -1));
        Assert.Equal("five", store.GetString("score"));

        Assert.False(store.HasKey("Score"));
        store.SetFloat("Score", 1.5f);
        Assert.Equal("five", store.GetString("score"));

        store.DeleteKey("score");
        Assert.False(store.HasKey("score"));
        Assert.Equal("gone", store.GetString("score", "gone"));
        Assert.Equal(1.5f, store.GetFloat("Score"));
    }

    [Fact]
    public void OnlyFramesWithRealChangesWrite()
    {
        var store = new MemorySettingsStore();
        store.SetInt("lives", 3);
        // NaN is not equal to itself under ==, so a store comparing that way would see a change
        // each time it is set again below.
        store.SetFloat("volume", float.NaN);
        store.EndOfFrame();
        Assert.Equal(1, store.WriteCount);

        // Writing back the values already held, or deleting a missing key, changes nothing.
        store.SetInt("lives", 3);
        store.SetFloat("volume", float.NaN);
        store.DeleteKey("missing");
        store.EndOfFrame();
        store.Save();
        // A Save with nothing changed is counted as a save but writes nothing.
        Assert.Equal((1, 1), (store.WriteCount, store.SaveCount));

        store.SetInt("lives", 2);
        store.Save();
        // Save has already written the change, so this frame adds no third write.
        store.EndOfFrame();
        Assert.Equal((2, 2), (store.WriteCount, store.SaveCount));
    }
}
