using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class AudioListenerEntries
{
    [Entry(1254, "G13332", NewHandle = true)] public static AudioListener New() => new();
    [Entry(1255, "G13333")] public static float GetVolume() => AudioListener.Volume;
    [Entry(1256, "G13334")] public static void SetVolume(float value) => AudioListener.Volume = value;
    [Entry(1257, "G13335")] public static bool GetPause() => AudioListener.Paused;
    [Entry(1258, "G13336")] public static void SetPause(bool value) => AudioListener.Paused = value;
    [Entry(1259, "G13338")] public static AudioVelocityUpdateMode GetVelocityUpdateMode(AudioListener self) => self.VelocityUpdateMode;
    [Entry(1260, "G13339")] public static void SetVelocityUpdateMode(AudioListener self, AudioVelocityUpdateMode value) => self.VelocityUpdateMode = value;
    [Entry(1261, "G13340")] public static void CopyOutput(float[] samples, int channel) => AudioListener.CopyOutput(samples, channel);
    [Entry(1262, "G13341")] public static void CopySpectrum(float[] samples, int channel, FftWindow window) => AudioListener.CopySpectrum(samples, channel, window);
}
