/*
 * Checks the unpacked release from outside, by running its programs and reading the files it ships
 * or installs. xUnit builds one ReleaseArchiveFixture for the class, so the tests share a single
 * unpacked folder and each makes its own data or home folder beside it. Commands that end by
 * themselves go through ReleaseArchiveFixture.Run with a one-minute limit; the game is started
 * directly, because it has to stay up while its log is polled.
 */
using System.Diagnostics;

namespace Stardrift.WindowTests;

/// <summary>The release a Linux player downloads: its desktop files validate, the unpacked build starts in a window
/// from a path with spaces and quits on SIGTERM, and install.sh / uninstall.sh leave a home folder as they found it.</summary>
[Trait("Category", "Window")]
public sealed class ReleaseArchiveTests(ReleaseArchiveFixture release) : IClassFixture<ReleaseArchiveFixture>
{
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    string DesktopFile => Path.Combine(release.Folder, "share", "applications", ReleaseArchiveFixture.AppId + ".desktop");
    string Metainfo => Path.Combine(release.Folder, "share", "metainfo", ReleaseArchiveFixture.AppId + ".metainfo.xml");

    [Fact]
    public void The_menu_entry_and_the_software_centre_metadata_validate()
    {
        var (code, output) = ReleaseArchiveFixture.Run("desktop-file-validate", [DesktopFile], Minute);
        // Exit code 0 is not enough: the validator must also print nothing, so a mere warning
        // fails the test.
        Assert.True(code == 0 && output.Trim().Length == 0, $"desktop-file-validate: {output}");
        (code, output) = ReleaseArchiveFixture.Run("appstreamcli", ["validate", "--no-net", Metainfo], Minute);
        Assert.True(code == 0, $"appstreamcli validate: {output}");
        // Ties the metadata to the build: a folder named for version 1.2.0 needs version="1.2.0"
        // in the metainfo.
        Assert.Contains($"version=\"{release.Version}\"", File.ReadAllText(Metainfo));
        Assert.Contains("StartupWMClass=stardrift", File.ReadAllText(DesktopFile));
        foreach (var size in new[] { 16, 32, 48, 64, 128, 256, 512 })
            Assert.True(File.Exists(Path.Combine(release.Folder, "share", "icons", "hicolor", $"{size}x{size}", "apps", ReleaseArchiveFixture.AppId + ".png")), $"no {size} px icon");
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(release.Folder, "LICENSES")));
    }

    [Fact]
    public void The_unpacked_build_needs_no_dotnet_starts_from_a_path_with_spaces_and_quits_on_sigterm()
    {
        var data = Directory.CreateTempSubdirectory("stardrift-release-data-").FullName;
        using var screen = new VirtualScreen();
        var start = new ProcessStartInfo(Path.Combine(release.Folder, "stardrift")) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = screen.Display;
        start.Environment["STARDRIFT_DATA_DIR"] = data;
        start.Environment["PATH"] = "/usr/bin:/bin"; // no dotnet on it: the build brings its own runtime
        start.Environment.Remove("DOTNET_ROOT");
        using var game = Process.Start(start)!;
        // No handler is attached, so the lines are dropped; reading them only keeps the game from
        // blocking on a full pipe. What the test looks at is the log file.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var log = Path.Combine(data, "stardrift.log");
        // The log does not exist until the game creates it, hence the check before each read.
        // Waiting for the first frame means the signal below reaches a game that is up and
        // drawing.
        Wait.Until(() => File.Exists(log) && ReadShared(log).Contains("First frame drawn"), TimeSpan.FromSeconds(60),
            "the first frame of the unpacked build", () => File.Exists(log) ? ReadShared(log) : "(no log)");

        // This code is kill's own and says only that the signal was sent; how the game took it
        // shows in its exit code below.
        Assert.Equal(0, ReleaseArchiveFixture.Run("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)], Minute).code);
        Assert.True(game.WaitForExit(20_000), "the game did not quit on SIGTERM");
        // Zero means the game handled the signal and left by itself; ended by SIGTERM it would
        // report 128 + 15 = 143.
        Assert.Equal(0, game.ExitCode);
        Assert.Contains($"Stardrift {release.Version}", ReleaseArchiveFixture.Run(Path.Combine(release.Folder, "stardrift"), ["--version"], Minute).output);
    }

    [Fact]
    public void Install_and_uninstall_in_a_fresh_home_leave_nothing_behind_but_the_players_data()
    {
        // The space in the name makes the scripts and the menu entry cope with a home path that
        // has one.
        var home = Directory.CreateTempSubdirectory("stardrift home ").FullName;
        var progress = Path.Combine(home, ".local", "share", "stardrift", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(progress)!);
        // Written before the snapshot, so the player's file and its parent folders count as things
        // that must survive the uninstall.
        File.WriteAllText(progress, "{}");
        var before = Snapshot(home);
        // Run can add or replace variables but not remove them, so this entry is what keeps the
        // test host's own XDG_DATA_HOME from reaching the scripts.
        var environment = new Dictionary<string, string> { ["HOME"] = home, ["XDG_DATA_HOME"] = "" };

        var (code, output) = ReleaseArchiveFixture.Run(Path.Combine(release.Folder, "install.sh"), [], Minute, environment);
        Assert.True(code == 0, $"install.sh: {output}");
        var desktop = Path.Combine(home, ".local", "share", "applications", ReleaseArchiveFixture.AppId + ".desktop");
        var (valid, complaints) = ReleaseArchiveFixture.Run("desktop-file-validate", [desktop], Minute);
        Assert.True(valid == 0 && complaints.Trim().Length == 0, $"the installed menu entry: {complaints}");
        // The installed entry names the program by its full path, quoted because the home folder
        // has a space.
        Assert.Contains($"Exec=\"{home}/.local/bin/stardrift\"", File.ReadAllText(desktop));
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "icons", "hicolor", "256x256", "apps", ReleaseArchiveFixture.AppId + ".png")));
        Assert.Contains($"Stardrift {release.Version}",
            ReleaseArchiveFixture.Run(Path.Combine(home, ".local", "bin", "stardrift"), ["--version"], Minute, environment).output);

        (code, output) = ReleaseArchiveFixture.Run(Path.Combine(home, ".local", "lib", "stardrift", "uninstall.sh"), [], Minute, environment);
        Assert.True(code == 0, $"uninstall.sh: {output}");
        Assert.Contains(Path.GetDirectoryName(progress)!, output);
        // Compares names only, folders included, so an empty folder left by the installer fails
        // too; the file's content is checked next.
        Assert.Equal(before, Snapshot(home));
        Assert.Equal("{}", File.ReadAllText(progress));
        Directory.Delete(home, recursive: true);
    }

    /// <summary>Every file and folder under <paramref name="folder"/>, relative to it.</summary>
    static List<string> Snapshot(string folder) =>
        Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(folder, p)).Order().ToList();

    static string ReadShared(string path)
    {
        // Shares the file with a writer, as the game may still hold its log open; File.ReadAllText
        // allows other readers only and could be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }
}
