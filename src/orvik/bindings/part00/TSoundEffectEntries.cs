/*
 * Lets the native side create a sound effect from a file name and then load, play, adjust, query
 * and free it. New hands out a new handle, and the other entries act on the effect behind such a
 * handle, with no state kept here. Loading and freeing are separate entries, so their timing is
 * the caller's decision.
 */
using Scripting.Sounds;

namespace NativeScript;

[Entries(Part = 0)]
static class TSoundEffectEntries
{
    [Entry(1892, "G1909", NewHandle = true)] public static TSoundEffect New(string? filename) => new(filename);
    [Entry(1893, "G1910")] public static void FreeResource(TSoundEffect self) => self.FreeResource();
    [Entry(1894, "G1911")] public static bool GetIsPlaying(TSoundEffect self) => self.isplaying;
    [Entry(1895, "G1912")] public static void Load(TSoundEffect self) => self.Load();
    [Entry(1896, "G1913")] public static void Play(TSoundEffect self, bool ismusic) => self.Play(ismusic);
    /// <summary>
    /// The ismusic flag given to Play is not recorded by these entries, so the caller has to supply
    /// it again here.
    /// </summary>
    [Entry(1897, "G1914")] public static void Stop(TSoundEffect self, bool ismusic) => self.Stop(ismusic);
    [Entry(1898, "G1915")] public static void SetVolume(TSoundEffect self, int volume) => self.SetVolume(volume);
    [Entry(1899, "G1916")] public static void SetPan(TSoundEffect self, int pan) => self.SetPan(pan);
    [Entry(1900, "G1917")] public static void SetPitch(TSoundEffect self, float pitch) => self.SetPitch(pitch);
    [Entry(1901, "G1918")] public static void SetFileName(TSoundEffect self, string? fileName) => self.SetFileName(fileName);
    [Entry(1902, "G1919")] public static float GetLength(TSoundEffect self) => self.GetLength();
    [Entry(1903, "G1920")] public static bool GetLoaded(TSoundEffect self) => self.loaded;
}
