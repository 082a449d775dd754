using System.Text.Json;
using Stardrift.Platform.App;

namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>The window's size and fullscreen choice, remembered in the data folder for the next start.</summary>
internal sealed record WindowSettings(int Width, int Height, bool FullScreen)
{
    public static readonly WindowSettings Default = new(1280, 720, false);
    const string FileName = "window.json";

    public static WindowSettings Load(string dataFolder, ILog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path)) return Default;
        try
        {
            var s = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllText(path));
            return s is { Width: >= 320, Height: >= 200 } ? s : Default;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            log.Error($"{path}: unreadable window settings ({e.Message}); using 1280x720");
            return Default;
        }
    }

    public void Save(string dataFolder, ILog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(this));
            File.Move(temp, path, overwrite: true);
        }
        catch (IOException e) { log.Error($"{path}: could not save window settings: {e.Message}"); }
        catch (UnauthorizedAccessException e) { log.Error($"{path}: could not save window settings: {e.Message}"); }
    }
}
