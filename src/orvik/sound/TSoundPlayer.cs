using KilnEngine;

namespace Scripting.Sounds;

/// <summary>
/// The native engine's music player and its factory of sounds. The current music is one sound for the whole
/// process, whichever player started it.
/// </summary>
public class TSoundPlayer
{
    /// <summary>What TSoundPlayer keeps in one engine run, part of <see cref="HostSoundState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>The current music; the per-frame check watches it for the end of its MP3 data.</summary>
        public TSoundEffect? music;
    }

    static Kept State => AreaState<HostSoundState>.Current.TSoundPlayer;
    public static TSoundEffect? music { get => State.music; set => State.music = value; }

    public string musicfilename = "";
    public bool musicfilelooping;
    public int musicchannel;
    public bool audioloaded;
    public bool audioloadingfailed;

    public static TSoundEffect CreateSoundEffect(string? filename) => new(filename);

    /// <summary>Replaces the current music by the file, from its start; a file that cannot be loaded leaves silence.</summary>
    public void PlayMusic(string? filename, bool looped, int volume)
    {
        musicfilename = filename ?? "";
        musicfilelooping = looped;
        // Freed, not stopped: its clip is destroyed, which ends its playback.
        State.music?.FreeResource();
        var sound = new TSoundEffect(filename);
        State.music = sound;
        sound.Load();
        sound.SetVolume(volume);
        sound.looping = looped;
        sound.Play(true);
    }

    public static bool IsMusicPlaying() =>
        State.music is { audio: { IsAlive: true } voice } && voice.Clip is { IsAlive: true } && voice.IsPlaying;

    public void StopMusic()
    {
        if (!IsMusicPlaying())
            return;
        if (musicchannel >= 0)
            musicchannel = -1;
        State.music!.Stop(true);
        State.music.FreeResource();
    }

    public static void SetMusicVolume(int volume) => State.music?.SetVolume(volume);

    public static void SetMusicVolumeAndPan(int volume, int pan)
    {
        if (State.music is null)
            return;
        State.music.SetVolume(volume);
        State.music.SetPan(pan);
    }

    /// <summary>Seconds played on the music voice; −1 without music or voice.</summary>
    public static float GetMusicPosition() => State.music?.audio is { IsAlive: true } voice ? voice.Time : -1f;

    /// <summary>Seconds of the clip on the music voice; −1 without music, voice or clip.</summary>
    public static float GetMusicLength() =>
        State.music?.audio is { IsAlive: true } voice && voice.Clip is { IsAlive: true } clip ? clip.Length : -1f;

    public void Load()
    {
        if (!audioloaded && !audioloadingfailed)
            audioloaded = true;
    }

    public void Unload() => audioloaded = false;

    public static void StopMidi() { }

    public static void SetMidiVolume(int volume) { }
}
