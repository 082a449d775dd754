using Stardrift.Platform.Resources;

namespace Stardrift.Platform.Audio;

/// <summary>Teaches a <see cref="ResourceLoader"/> to load <see cref="AudioClip"/>s from .wav and .ogg files;
/// a clip is named after its file ("Audio/laser.wav" gives "laser"). Files past a megabyte (music) are streamed as
/// they play, so loading one reads only its header; shorter ones are decoded whole.</summary>
public static class AudioResources
{
    public const long StreamedFromBytes = 1 << 20;

    public static void Register(ResourceLoader loader) => loader.RegisterLoader([.. AudioClip.Extensions], Load);

    static AudioClip Load(ResourceContext context)
    {
        try
        {
            if (new FileInfo(context.FullPath).Length >= StreamedFromBytes)
            {
                var streamed = context.Extension == ".ogg"
                    ? OggDecoder.Streamed(context.Name, context.FullPath)
                    : WavDecoder.Streamed(context.Name, context.FullPath);
                if (streamed is not null) return streamed;
            }
            return AudioClip.Decode(context.Name, context.ReadAllBytes(), context.Extension);
        }
        catch (AudioFormatException e)
        {
            throw context.Error(e.Problem, e);
        }
    }
}
