using Stardrift.Core.Sample;
using Stardrift.Platform.Hosting.Desktop;

#if DEBUG
const bool developmentByDefault = true;
#else
const bool developmentByDefault = false;
#endif

var options = LaunchOptions.Parse(args, developmentByDefault);
return DesktopLauncher.Run(options,
    configure: engine => engine.Scenes.Register(SampleScene.Name, SampleScene.Build),
    start: (engine, launch) =>
    {
        var scene = launch.Scene ?? SampleScene.Name;
        if (!engine.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"Stardrift: no scene named '{scene}'. Scenes: {string.Join(", ", engine.Scenes.RegisteredNames)}");
            Environment.Exit(2);
        }
        engine.Scenes.Load(scene);
    });
