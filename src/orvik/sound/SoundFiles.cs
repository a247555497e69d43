using Scripting.Engine;
using Scripting.File;

namespace Scripting.Sounds;

/// <summary>Where a sound's bytes come from: a file in local storage, else the native engine's file store.</summary>
static class SoundFiles
{
    public static TStream? Open(string filename)
    {
        if (TFiles.FileExists(filename))
        {
            var local = new TStream();
            local.LoadFromFile(filename);
            return local;
        }
        return Orvik.UOrvikKilnBridge.getFileAsTStream(filename);
    }
}
