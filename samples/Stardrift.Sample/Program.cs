using Stardrift.Platform.App;
using Stardrift.Platform.Hosting.Desktop;
using Stardrift.Sample;

// The engine on its own: one scene that shows what the toolkit does.
var identity = new AppIdentity(
    Name: "EngineSample",
    DataFolderName: "engine-sample",
    DataFolderVariable: "ENGINE_SAMPLE_DATA_DIR",
    WindowTitle: "Engine sample",
    LogFileName: "sample.log",
    NotificationAppName: "Engine sample");

return DesktopLauncher.Run(identity, LaunchOptions.Parse(args, developmentByDefault: true),
    engine => engine.Scenes.Register(SampleScene.Name, SampleScene.Build),
    (engine, launch) => engine.Scenes.Load(launch.Scene ?? SampleScene.Name));
