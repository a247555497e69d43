/*
 * Gives the native side a sound player and the process-wide music and MIDI controls. Entries whose
 * player is marked Unused call static methods of TSoundPlayer and accept null; the rest call the
 * player instance and need a real one. That split decides which signatures may be loosened.
 */
using Scripting.Sounds;

namespace NativeScript;

// The music belongs to the process: the entries that act on it work whichever player, or none, they are given.
[Entries(Part = 0)]
static class TSoundPlayerEntries
{
    [Entry(1904, "G1921", NewHandle = true)] public static TSoundPlayer New() => new();
    /// <summary>
    /// Ends in the same kind of object as TSoundEffectEntries.New, but through the player's static
    /// factory and without the NewHandle mark.
    /// </summary>
    [Entry(1905, "G1922")] public static TSoundEffect CreateSoundEffect([Unused] TSoundPlayer? self, string? filename) => TSoundPlayer.CreateSoundEffect(filename);
    /// <summary>
    /// Starting and stopping music go through the instance, unlike the volume, position and length
    /// entries, so a player is required here.
    /// </summary>
    [Entry(1906, "G1923")] public static void PlayMusic(TSoundPlayer self, string? filename, bool looped, int vol) => self.PlayMusic(filename, looped, vol);
    [Entry(1907, "G1924")] public static bool IsMusicPlaying([Unused] TSoundPlayer? self) => TSoundPlayer.IsMusicPlaying();
    [Entry(1908, "G1925")] public static void StopMusic(TSoundPlayer self) => self.StopMusic();
    [Entry(1909, "G1926")] public static void StopMidi([Unused] TSoundPlayer? self) => TSoundPlayer.StopMidi();
    [Entry(1910, "G1927")] public static void Load(TSoundPlayer self) => self.Load();
    [Entry(1911, "G1928")] public static void SetMusicVolume([Unused] TSoundPlayer? self, int vol) => TSoundPlayer.SetMusicVolume(vol);
    [Entry(1912, "G1929")] public static void SetMusicVolumeAndPan([Unused] TSoundPlayer? self, int vol, int pan) => TSoundPlayer.SetMusicVolumeAndPan(vol, pan);
    [Entry(1913, "G1930")] public static void Unload(TSoundPlayer self) => self.Unload();
    [Entry(1914, "G1931")] public static float GetMusicPosition([Unused] TSoundPlayer? self) => TSoundPlayer.GetMusicPosition();
    [Entry(1915, "G1932")] public static float GetMusicLength([Unused] TSoundPlayer? self) => TSoundPlayer.GetMusicLength();
    [Entry(1916, "G1933")] public static void SetMidiVolume([Unused] TSoundPlayer? self, int vol) => TSoundPlayer.SetMidiVolume(vol);
}
