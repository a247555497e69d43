using System;
using System.Collections.Generic;
using KilnEngine;
using Scripting.Engine;
using Scripting.File;

namespace Scripting.Sounds;

/// <summary>
/// One sound of the native engine: a WAV or MP3 file in an audio clip, played as an effect on one of at most
/// <see cref="MaxEffectVoices"/> voices of the holder object, or as music on its single music voice.
/// WAV files are decoded whole; MP3 files stream through a decoder, 4096 bytes of PCM at a time.
/// </summary>
public partial class TSoundEffect
{
    public const int MaxEffectVoices = 10;

    /// <summary>A sound is replayed at most once in this many seconds.</summary>
    public const double ReplayInterval = 0.1;

    /// <summary>What TSoundEffect keeps in one engine run, part of <see cref="HostSoundState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>The holder of every effect voice, "AudioBrevel"; made by the first load.</summary>
        public SceneObject? obj;
        /// <summary>The music voice, on the holder's child "Music"; made by the first play as music.</summary>
        public AudioSource? music;
        public readonly List<AudioSource> voices = [];
    }

    static Kept State => AreaState<HostSoundState>.Current.TSoundEffect;
    public static SceneObject? obj { get => State.obj; set => State.obj = value; }
    public static AudioSource? music { get => State.music; set => State.music = value; }

    public string filename;
    public int channel;
    public bool looping;
    public float pan;
    public float vol;
    public bool isplaying;
    public double lastplaytime;
    public bool loaded;
    public AudioClip? audioclip;
    public bool isMP3;
    public bool wrongWav;
    public volatile bool stopAudioMp3ReadEof;
    public volatile bool stopAudioMp3ReadEofRelaunch;
    public string stopAudioMp3ReadEofFileName = "";
    public Mp3Decoder? MP3stream;
    public byte[]? bytes4096;
    public AudioSource? audio;
    public bool ismusic;

    public TSoundEffect(string? filename) => this.filename = filename ?? "";

    public void SetFileName(string? name) => filename = name ?? "";

    public bool IsPlaying() => isplaying;

    public bool IsLoaded() => loaded;

    public void Load()
    {
        if (wrongWav)
            return;
        if (State.obj is not { IsAlive: true })
            State.obj = new SceneObject("AudioBrevel");
        string extension = TFiles.ExtractFileExt(filename);
        if (extension == ".wav")
            LoadWav();
        else if (extension == ".mp3")
            LoadMp3();
    }

    void LoadWav()
    {
        isMP3 = false;
        TStream? stream = null;
        try
        {
            stream = SoundFiles.Open(filename);
            if (stream?._data is not { Length: > 0 } bytes || stream.Size == 0)
                return;
            WAV wav;
            try
            {
                wav = new WAV(bytes, filename);
            }
            catch (Exception)
            {
                wrongWav = true;
                return;
            }
            if (wav.loadingError)
            {
                wrongWav = true;
                return;
            }
            if (wav.ChannelCount == 0 || wav.SampleRate == 0)
                return;
            var clip = AudioClip.Create(TFiles.ExtractFilename(filename), wav.SampleCount, wav.ChannelCount, wav.SampleRate, stream: false);
            clip.SetSamples(wav.ChannelCount == 2 ? wav.twoChannels : wav.LeftChannel, 0);
            DropClip();
            audioclip = clip;
            channel = wav.ChannelCount;
            loaded = true;
        }
        catch (Exception failure)
        {
            Log.Write(filename + " cannot be loaded \n" + failure.Message);
        }
        finally
        {
            stream?.Dispose();
        }
    }

    void LoadMp3()
    {
        isMP3 = true;
        TStream? stream = SoundFiles.Open(filename);
        try
        {
            if (stream?._data is not { Length: > 0 } bytes || stream.Size == 0)
            {
                Log.Write("counldnt find mp3 : " + filename);
                return;
            }
            audioclip = OpenMp3(bytes.AsSpan(0, stream.Size).ToArray());
            // One that cannot be opened counts as loaded all the same, with no clip: playing it does nothing.
            loaded = true;
        }
        finally
        {
            stream?.Dispose();
        }
    }

    AudioClip? OpenMp3(byte[] bytes)
    {
        try
        {
            // Loading any MP3, an effect too, stops the music.
            if (State.music is { IsAlive: true })
                State.music.Stop();
            DropClip();
            MP3stream = new Mp3Decoder(bytes, 4096);
            if (MP3stream.ChannelCount == 0 || MP3stream.Frequency == 0)
                return null;
            // A fixed 600 seconds: the real length is known only once decoded.
            return AudioClip.Create(TFiles.ExtractFilename(filename), MP3stream.Frequency * 600, MP3stream.ChannelCount,
                MP3stream.Frequency, stream: true, OnMp3Read, OnMp3Seek);
        }
        catch (Exception failure)
        {
            Log.Write("exc=" + failure.Message);
            return null;
        }
    }

    /// <summary>Unloads and destroys the clip and releases the decoder; the clip's reader has stopped when it returns.</summary>
    public void FreeResource()
    {
        loaded = false;
        DropClip();
    }

    void DropClip()
    {
        if (audioclip is { } clip)
        {
            clip.UnloadData();
            EngineObject.DestroyNow(clip);
            audioclip = null;
        }
        MP3stream?.Dispose();
        MP3stream = null;
    }
}
