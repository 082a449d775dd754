/*
 * Checks where the data folder is placed and what happens when it can't be made. Locate works out
 * a path from an identity, a variable lookup and a platform passed in as arguments, so the rules
 * of all three systems can be tested on one machine. Resolve also creates the folder, and
 * TryCreate returns a reason and says whether the path itself is impossible.
 */
using System.Runtime.InteropServices;
using Stardrift.Platform.App;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Storage;

public class DataFolderTests
{
    static readonly AppIdentity Identity = new("Sample", "sample", "SAMPLE_DATA_DIR", "Sample", "sample.log", "Sample");

    /// <summary>
    /// The override comes first on Windows as on Linux. An empty variable counts as unset, and a
    /// relative XDG_DATA_HOME is passed over in favour of HOME. Linux ends in "sample", Windows and
    /// macOS in "Sample", and macOS takes no notice of XDG_DATA_HOME.
    /// </summary>
    [Theory]
    [InlineData("Linux", "SAMPLE_DATA_DIR=/srv/sd;XDG_DATA_HOME=/xdg;HOME=/home/a", "/srv/sd")]
    [InlineData("Windows", "SAMPLE_DATA_DIR=/srv/sd;APPDATA=/roaming", "/srv/sd")]
    [InlineData("Linux", "SAMPLE_DATA_DIR=;XDG_DATA_HOME=/xdg;HOME=/home/a", "/xdg/sample")]
    [InlineData("Linux", "HOME=/home/a", "/home/a/.local/share/sample")]
    [InlineData("Linux", "XDG_DATA_HOME=;HOME=/home/a", "/home/a/.local/share/sample")]
    [InlineData("Linux", "XDG_DATA_HOME=relative/dir;HOME=/home/a", "/home/a/.local/share/sample")]
    [InlineData("Windows", "APPDATA=/roaming;XDG_DATA_HOME=/xdg;HOME=/home/a", "/roaming/Sample")]
    [InlineData("OSX", "XDG_DATA_HOME=/xdg;HOME=/Users/a", "/Users/a/Library/Application Support/Sample")]
    public void TheOverrideWinsThenThePlatformsPlace(string platform, string environment, string expected)
    {
        // "NAME=" splits into a name and an empty value, whereas an absent name looks up as null,
        // so both forms of "not set" reach Locate.
        var variables = environment.Split(';').Select(pair => pair.Split('=')).ToDictionary(p => p[0], p => p[1]);
        var os = platform switch
        {
            "Windows" => OSPlatform.Windows,
            "OSX" => OSPlatform.OSX,
            _ => OSPlatform.Linux,
        };

        string folder = DataFolder.Locate(Identity, name => variables.GetValueOrDefault(name), os);

        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder);
    }

    [Fact]
    public void ResolveCreatesTheFolder()
    {
        using var temp = new TempFolder();
        // Two missing levels, so creating just the last folder would not be enough.
        string wanted = Path.Combine(temp.Path, "nested", "data");

        string folder = DataFolder.Resolve(Identity, name => name == Identity.DataFolderVariable ? wanted : null, OSPlatform.Linux);

        Assert.Equal(wanted, folder);
        Assert.True(Directory.Exists(wanted));
    }

    [Theory]
    [InlineData("a file", true, "is a file")]
    [InlineData("under a file", true, "is a file")]
    [InlineData("too long", true, "too long")]
    [InlineData("no permission", false, "denied")] // the game still runs, unsaved
    [InlineData("fine", false, null)]
    public void TryCreateTellsAnImpossiblePathFromOneTheGameMayNotWrite(string path, bool impossible, string? reason)
    {
        // Returning here makes the case pass without checking anything on systems that lack this
        // folder.
        if (path == "no permission" && !Directory.Exists("/sys/kernel"))
            return; // a folder that refuses even root: Linux only
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("file"), "");
        string folder = path switch
        {
            "a file" => temp.File("file"),
            "under a file" => Path.Combine(temp.File("file"), "data"),
            "too long" => temp.File(new string('x', 300)),
            "no permission" => "/sys/kernel/game-data",
            _ => Path.Combine(temp.Path, "new", "data"),
        };

        string? problem = DataFolder.TryCreate(folder, out bool isImpossible);

        Assert.Equal(impossible, isImpossible);
        // A null reason expects full success; "no permission" expects a problem although the path
        // is not impossible, so the two results must be read separately.
        if (reason is null) Assert.Null(problem);
        else Assert.Contains(reason, problem);
    }
}
