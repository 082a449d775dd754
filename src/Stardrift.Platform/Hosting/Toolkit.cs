using Stardrift.Platform.Audio;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Tweens;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Hosting;

/// <summary>Installs the engine's standard facilities in frame order — physics (fixed step), UI (pointer before
/// Update, drawing), tweens (after Update), audio — and teaches the resource loader clips and fonts.</summary>
public static class Toolkit
{
    public static void Install(Engine engine, IAudioBackend audio)
    {
        engine.AddSystem(new PhysicsSystem());
        engine.AddSystem(new UiSystem());
        engine.AddSystem(new TweenSystem());
        engine.AddSystem(new AudioSystem(audio));
        AudioResources.Register(engine.Resources);
        engine.Resources.RegisterLoader<FontAsset>([".ttf"], c => FontAsset.FromTtf(c.Name, c.ReadAllBytes()));
    }
}
