using Microsoft.Xna.Framework.Audio;

namespace Stardrift.Platform.Audio;

/// <summary>A clip turned into a MonoGame sound, with its idle instances ready for reuse.</summary>
internal sealed class ClipSound(SoundEffect effect, float length, float peak) : IDisposable
{
    public SoundEffect Effect { get; } = effect;
    public float Length { get; } = length;
    /// <summary>The clip's largest sample, 0..1.</summary>
    public float Peak { get; } = peak;
    public Stack<SoundEffectInstance> Idle { get; } = new();

    public void Dispose()
    {
        while (Idle.TryPop(out var instance)) instance.Dispose();
        Effect.Dispose();
    }
}
