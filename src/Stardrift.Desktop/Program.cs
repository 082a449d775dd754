using Stardrift.Core;
using Stardrift.Legacy;
using Stardrift.UI;
using Stardrift.Platform.Hosting.Desktop;

#if DEBUG
const bool developmentByDefault = true;
#else
const bool developmentByDefault = false;
#endif

var options = LaunchOptions.Parse(args, developmentByDefault);
return DesktopLauncher.Run(options,
    engine =>
    {
        GameSetup.Configure(engine);
        ClassicScenes.Register(engine, MainScene.Name);
        // Checked before the window opens: a mistyped name is told at once, with the names there are.
        if (options.Scene is { } scene && !engine.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"Stardrift: no scene named '{scene}'. Scenes: {string.Join(", ", engine.Scenes.RegisteredNames)}");
            Environment.Exit(2);
        }
    },
    (engine, launch) => engine.Scenes.Load(launch.Scene ?? MainScene.Name));
