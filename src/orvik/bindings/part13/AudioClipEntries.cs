/*
 * Forwards to an audio clip: its format, its load state, and the loading, unloading, reading and
 * writing of its sample data. Loading and sample calls answer with a bool, which callers must look
 * at, since nothing here turns false into an exception.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 13)]
static class AudioClipEntries
{
    [Entry(802, "G11456")] public static float GetLength(AudioClip self) => self.Length;
    [Entry(803, "G11457")] public static int GetSamples(AudioClip self) => self.Samples;
    [Entry(804, "G11458")] public static int GetChannels(AudioClip self) => self.Channels;
    [Entry(805, "G11459")] public static int GetFrequency(AudioClip self) => self.Frequency;
    [Entry(806, "G11460")] public static AudioClipLoadKind GetLoadKind(AudioClip self) => self.LoadKind;
    [Entry(807, "G11461")] public static bool GetIsPreloaded(AudioClip self) => self.IsPreloaded;
    [Entry(808, "G11462")] public static bool GetAmbisonic(AudioClip self) => self.Ambisonic;
    [Entry(809, "G11463")] public static bool GetLoadInBackground(AudioClip self) => self.LoadInBackground;
    [Entry(810, "G11464")] public static AudioDataLoadState GetLoadState(AudioClip self) => self.LoadState;
    [Entry(811, "G11465")] public static bool LoadData(AudioClip self) => self.LoadData();
    [Entry(812, "G11466")] public static bool UnloadData(AudioClip self) => self.UnloadData();
    /// <summary>
    /// The caller supplies the array to be filled, so its size is chosen before the call; a null
    /// array and the offset are passed on unchecked.
    /// </summary>
    [Entry(813, "G11467")] public static bool CopySamples(AudioClip self, float[]? data, int offsetSamples) => self.CopySamples(data, offsetSamples);
    /// <summary>
    /// Same signature as CopySamples but the other direction: here the array is the source.
    /// </summary>
    [Entry(814, "G11468")] public static bool SetSamples(AudioClip self, float[]? data, int offsetSamples) => self.SetSamples(data, offsetSamples);
}
