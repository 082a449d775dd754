using Stardrift.Platform.Resources;

namespace Stardrift.Platform.Audio;

/// <summary>Teaches a <see cref="ResourceLoader"/> to load <see cref="AudioClip"/>s from .wav and .ogg files;
/// a clip is named after its file ("Audio/laser.wav" gives "laser").</summary>
public static class AudioResources
{
    public static void Register(ResourceLoader loader) => loader.RegisterLoader([.. AudioClip.Extensions], Load);

    static AudioClip Load(ResourceContext context)
    {
        try
        {
            return AudioClip.Decode(context.Name, context.ReadAllBytes(), context.Extension);
        }
        catch (AudioFormatException e)
        {
            throw context.Error(e.Problem, e);
        }
    }
}
