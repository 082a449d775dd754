using Stardrift.Core;
using Stardrift.Platform.Hosting.Desktop;
using Stardrift.UI;

#if DEBUG
const bool developmentByDefault = true;
#else
const bool developmentByDefault = false;
#endif

// The launcher refuses a --scene that is not registered, printing the names there are.
var options = LaunchOptions.Parse(args, developmentByDefault);
return DesktopLauncher.Run(options, GameSetup.Configure, (engine, launch) => engine.Scenes.Load(launch.Scene ?? MainScene.Name));
