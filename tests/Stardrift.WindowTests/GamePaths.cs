namespace Stardrift.WindowTests;

/// <summary>An executable under test: where it is built, the variable that points it at a data folder, its log file
/// and its window's title.</summary>
public sealed record WindowApp(string Executable, string DataFolderVariable, string LogFileName, string WindowTitle);

/// <summary>Where the built executables live: the test project builds them alongside itself, in the same configuration.</summary>
public static class GamePaths
{
    public static string Executable => Built(Path.Combine("src", "Stardrift.Desktop"), "Stardrift.dll");

    public static WindowApp Game => new(Executable, "STARDRIFT_DATA_DIR", "stardrift.log", "Stardrift");

    public static WindowApp Sample =>
        new(Built(Path.Combine("samples", "Stardrift.Sample"), "Stardrift.Sample.dll"), "ENGINE_SAMPLE_DATA_DIR", "sample.log", "Engine sample");

    /// <summary>The launcher with an empty scene, failing where it is told to (tests/Stardrift.LaunchProbe).</summary>
    public static WindowApp Probe =>
        new(Built(Path.Combine("tests", "Stardrift.LaunchProbe"), "Stardrift.LaunchProbe.dll"), "PROBE_DATA_DIR", "probe.log", "Probe");

    static string Built(string project, string assembly)
    {
        var testBin = new DirectoryInfo(AppContext.BaseDirectory); // tests/Stardrift.WindowTests/bin/<Config>/net10.0/
        string framework = testBin.Name, config = testBin.Parent!.Name;
        var repo = testBin.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        var path = Path.Combine(repo, project, "bin", config, framework, assembly);
        return File.Exists(path) ? path : throw new FileNotFoundException("The executable is not built", path);
    }
}
