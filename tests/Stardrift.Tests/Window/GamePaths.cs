namespace Stardrift.Tests.Window;

/// <summary>Where the built executable lives: the test project builds it alongside itself, in the same configuration.</summary>
public static class GamePaths
{
    public static string Executable
    {
        get
        {
            var testBin = new DirectoryInfo(AppContext.BaseDirectory); // tests/Stardrift.Tests/bin/<Config>/net10.0/
            string framework = testBin.Name, config = testBin.Parent!.Name;
            var repo = testBin.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
            var path = Path.Combine(repo, "src", "Stardrift.Desktop", "bin", config, framework, "Stardrift.dll");
            return File.Exists(path) ? path : throw new FileNotFoundException("The game executable is not built", path);
        }
    }
}
