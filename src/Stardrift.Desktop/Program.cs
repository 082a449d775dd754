using Stardrift.Core;
using Stardrift.UI;
using Stardrift.Platform.Hosting.Desktop;

#if DEBUG
const bool developmentByDefault = true;
#else
const bool developmentByDefault = false;
#endif

var options = LaunchOptions.Parse(args, developmentByDefault);
return DesktopLauncher.Run(options, GameSetup.Configure, (engine, launch) => engine.Scenes.Load(launch.Scene ?? MainScene.Name));
