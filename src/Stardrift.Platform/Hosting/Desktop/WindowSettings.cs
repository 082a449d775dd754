using System.Text.Json;
using Microsoft.Xna.Framework;
using Stardrift.Platform.App;
using Stardrift.Platform.Storage;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>The window's size and fullscreen choice, remembered in the data folder ("window.json") for the next
/// start. The file is replaced atomically; one that is not of this shape, or holds a size of zero or less, is
/// kept aside with one error and the default used.</summary>
public sealed record WindowSettings(int Width, int Height, bool FullScreen)
{
    public const string FileName = "window.json";

    /// <summary>The smallest window the game is laid out for.</summary>
    public static readonly Point MinimumSize = new(960, 540);

    /// <summary>The largest window when the display's size cannot be asked for.</summary>
    public static readonly Point UnknownDisplayLimit = new(3840, 2160);

    public static readonly WindowSettings Default = new(1280, 720, false);

    static readonly JsonSerializerOptions Options = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>This size made to fit between the minimum size and the display's usable size (empty when
    /// unknown); a display smaller than the minimum wins.</summary>
    public WindowSettings BoundTo(Point display)
    {
        var limit = display.X > 0 && display.Y > 0 ? display : UnknownDisplayLimit;
        return this with
        {
            Width = Math.Clamp(Width, Math.Min(MinimumSize.X, limit.X), limit.X),
            Height = Math.Clamp(Height, Math.Min(MinimumSize.Y, limit.Y), limit.Y),
        };
    }

    internal static WindowSettings Load(string dataFolder, ILog log, IWallClock clock)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path) && !Directory.Exists(path)) return Default;
        string problem;
        try
        {
            var s = JsonSerializer.Deserialize<WindowSettings>(File.ReadAllBytes(path), Options);
            if (s is { Width: > 0, Height: > 0 }) return s;
            problem = s is null ? "it holds null" : $"the size {s.Width}x{s.Height} is not a size";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        log.Error($"Window settings '{path}' are unreadable ({problem}); {FileAside.Move(path, clock)}; using {Default.Width}x{Default.Height}.");
        return Default;
    }

    internal void Save(string dataFolder, ILog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            AtomicFile.ReplaceAndFlush(path, JsonSerializer.SerializeToUtf8Bytes(this));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not save the window settings to '{path}': {e.Message}");
        }
    }
}
