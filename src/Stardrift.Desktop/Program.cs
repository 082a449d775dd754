using System.Reflection;
using Stardrift.Platform.App;
using Stardrift.Platform.Hosting.Desktop;
using Stardrift.Scenes;

#if DEBUG
const bool developmentByDefault = true;
#else
const bool developmentByDefault = false;
#endif

var identity = new AppIdentity(
    Name: "Stardrift",
    DataFolderName: "stardrift",
    DataFolderVariable: "STARDRIFT_DATA_DIR",
    WindowTitle: "Stardrift",
    LogFileName: "stardrift.log",
    NotificationAppName: "Stardrift")
{
    Version = typeof(GameSetup).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0",
    WindowIcon = "Icons/stardrift-256",
};

// The launcher refuses a --scene that is not registered, printing the names there are.
var options = LaunchOptions.Parse(args, developmentByDefault);
// The settings and their level templates are read while the window opens.
return DesktopLauncher.Run(identity, options, engine =>
    {
        GameSetup.Configure(engine);
        GameSetup.PreloadWhileTheWindowOpens(engine);
    }, (engine, launch) => engine.Scenes.Load(launch.Scene ?? MainSceneBuilder.Name),
    GameSetup.StoredKinds());
