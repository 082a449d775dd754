/*
 * Checks which data folder DataFolder picks and that it gets created. Environment variables come
 * from a lambda and the platform is an argument, so each case sets both itself. Locate is tested
 * for the order of choice, Resolve for the folder it leaves on disk.
 */
using System.Runtime.InteropServices;
using Stardrift.Platform.App;

namespace Stardrift.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// An empty override or XDG_DATA_HOME counts as unset, and a relative XDG_DATA_HOME is passed
    /// over too: with relative/dir the expected folder comes from HOME.
    /// </summary>
    [Theory]
    [InlineData("Linux", "STARDRIFT_DATA_DIR=/srv/sd;XDG_DATA_HOME=/xdg;HOME=/home/a", "/srv/sd")]
    [InlineData("Windows", "STARDRIFT_DATA_DIR=/srv/sd;APPDATA=/roaming", "/srv/sd")]
    [InlineData("Linux", "STARDRIFT_DATA_DIR=;XDG_DATA_HOME=/xdg;HOME=/home/a", "/xdg/stardrift")]
    [InlineData("Linux", "HOME=/home/a", "/home/a/.local/share/stardrift")]
    [InlineData("Linux", "XDG_DATA_HOME=;HOME=/home/a", "/home/a/.local/share/stardrift")]
    [InlineData("Linux", "XDG_DATA_HOME=relative/dir;HOME=/home/a", "/home/a/.local/share/stardrift")]
    [InlineData("Windows", "APPDATA=/roaming;XDG_DATA_HOME=/xdg;HOME=/home/a", "/roaming/Stardrift")]
    [InlineData("OSX", "XDG_DATA_HOME=/xdg;HOME=/Users/a", "/Users/a/Library/Application Support/Stardrift")]
    public void TheOverrideWinsThenThePlatformsPlace(string platform, string environment, string expected)
    {
        // "NAME=" becomes an empty string, while a name left out gives null below, so both forms
        // of unset are covered.
        var variables = environment.Split(';').Select(pair => pair.Split('=')).ToDictionary(p => p[0], p => p[1]);
        var os = platform switch
        {
            "Windows" => OSPlatform.Windows,
            "OSX" => OSPlatform.OSX,
            _ => OSPlatform.Linux,
        };

        string folder = DataFolder.Locate(name => variables.GetValueOrDefault(name), os);

        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder);
    }

    [Fact]
    public void ResolveCreatesTheFolder()
    {
        using var temp = new TempFolder();
        string wanted = Path.Combine(temp.Path, "nested", "data");

        string folder = DataFolder.Resolve(name => name == DataFolder.OverrideVariable ? wanted : null, OSPlatform.Linux);

        Assert.Equal(wanted, folder);
        Assert.True(Directory.Exists(wanted));
    }
}
