using Stardrift.Platform.App;
using Stardrift.Platform.Storage;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Storage;

public class SettingsWriteFailureTests
{
    // A file where the data folder should be refuses every write, even for root, unlike file permissions.
    [Fact]
    public void AnUnwritableFolderKeepsValuesInMemoryWithOneErrorPerFailureStreak()
    {
        using var folder = new TempFolder();
        string dataFolder = folder.File("data");
        string path = Path.Combine(dataFolder, "settings.json");
        Block(dataFolder);
        var log = new MemoryLog();
        using var store = new FileSettingsStore(path, log);

        for (int frame = 1; frame <= 10; frame++)
        {
            store.SetInt("stars", frame);
            store.EndOfFrame();
        }
        store.Save();
        Assert.Equal(10, store.GetInt("stars"));
        Assert.Contains(path, Assert.Single(log.Errors));

        // The folder comes back: the next change is written, and that is said once.
        File.Delete(dataFolder);
        Directory.CreateDirectory(dataFolder);
        store.SetInt("stars", 11);
        store.Save();
        Assert.Single(log.Errors);
        Assert.Single(log.Infos);
        using (var reader = new FileSettingsStore(path, new MemoryLog()))
            Assert.Equal(11, reader.GetInt("stars"));

        // A new streak of failures is reported again.
        Directory.Delete(dataFolder, recursive: true);
        Block(dataFolder);
        store.SetInt("stars", 12);
        store.EndOfFrame();
        store.SetInt("stars", 13);
        store.Save();
        Assert.Equal(2, log.Errors.Count);
        Assert.Equal(13, store.GetInt("stars"));
    }

    private static void Block(string dataFolder) => File.WriteAllText(dataFolder, "not a folder");
}
