using System.IO;
using KilnEngine;
using Scripting.Sounds;

namespace Orvik;

/// <summary>
/// The kinds of files asset archives hold, registered once when the boot scene is built: the engine's, and WAV
/// sounds; and the component kinds that object templates may add: the engine's and the host's own.
/// </summary>
static class ArchiveLoaders
{
    public static void Register()
    {
        EngineAssetLoaders.Register();
        AssetLoaders.Register(".wav", LoadWav);
        ObjectTemplates.RegisterKinds(typeof(Component).Assembly);
        ObjectTemplates.RegisterKinds(typeof(ArchiveLoaders).Assembly);
    }

    static EngineObject[] LoadWav(in AssetFile file)
    {
        var wav = new WAV(file.Bytes.ToArray(), file.Name);
        if (wav.loadingError || wav.ChannelCount is < 1 or > 2 || wav.SampleRate <= 0 || wav.SampleCount <= 0)
            throw new InvalidDataException("the file holds no WAV sound this program plays");
        var clip = AudioClip.Create(file.ObjectName, wav.SampleCount, wav.ChannelCount, wav.SampleRate, stream: false);
        clip.SetSamples(wav.ChannelCount == 2 ? wav.twoChannels : wav.LeftChannel, 0);
        return [clip];
    }
}
