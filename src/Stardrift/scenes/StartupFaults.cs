using Stardrift.Core;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Resources;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.Scenes;

/// <summary>What the game cannot start without: its game settings with at least one planet, a translation table
/// with at least one language and one row, and the ship. Everything else it can do without, and does, with the
/// fault in the log. When one of these is missing the main scene shows <see cref="ErrorScreen"/> instead.</summary>
public static class StartupFaults
{
    public const string ShipPath = "Templates/Ship";

    /// <summary>One line per fault, naming the file; empty when the game can start. Reads the settings and the
    /// translation table (each is read once per run, so the start-up that follows reads nothing again).</summary>
    public static List<string> Find(Engine engine)
    {
        var faults = new List<string>();
        if (Logic.Defs.GameSettingsFault is { } settings) faults.Add(settings);
        LocalizationManager.Read();
        if (LocalizationManager.TableFault is { } table) faults.Add(table);
        try { engine.Resources.Load<GameObject>(ShipPath); }
        catch (ResourceException e)
        {
            engine.Log.Error(e.Message);
            faults.Add(e.Message);
        }
        return faults;
    }

    /// <summary>Shows <paramref name="faults"/> on the engine's error screen, with the path of the log.</summary>
    public static ErrorScreen Show(Scene scene, IReadOnlyList<string> faults)
    {
        var engine = scene.Engine;
        var log = engine.DataFolder is { } folder ? Path.Combine(folder, engine.App.Identity.LogFileName) : null;
        return ErrorScreen.Build(scene, $"{engine.App.Identity.Name} cannot start", faults, log);
    }
}
