using System;
using KilnEngine;

namespace Scripting.Sounds;

public partial class TSoundEffect
{
    public void Play(bool asMusic)
    {
        ismusic = asMusic;
        if (audioclip is not { IsAlive: true } clip)
            return;
        double now = Time.GameTime;
        if (lastplaytime + ReplayInterval > now)
            return;
        lastplaytime = now;

        AudioSource? voice = asMusic ? MusicVoice() : FreeEffectVoice();
        // No free voice: the request is dropped, and the time above still counts.
        if (voice is null)
            return;
        stopAudioMp3ReadEofFileName = filename;
        voice.Clip = clip;
        voice.Loop = looping;
        voice.Pitch = 1f;
        voice.SpatialBlend = 0f;
        voice.Volume = vol;
        voice.Pan = pan;
        voice.Play();
        audio = voice;
        isplaying = true;
    }

    public void Stop(bool asMusic)
    {
        if (State.obj is not { IsAlive: true } holder)
            return;
        if (!asMusic)
        {
            State.voices.Clear();
            holder.GetComponents(State.voices);
            foreach (AudioSource voice in State.voices)
            {
                if (audioclip is not null && voice.Clip == audioclip && voice.IsPlaying)
                {
                    voice.Stop();
                    break;
                }
            }
            State.voices.Clear();
        }
        else if (State.music is { IsAlive: true } && audioclip is not null && State.music.Clip == audioclip && State.music.IsPlaying)
        {
            State.music.Stop();
        }
        isplaying = false;
    }

    public void SetVolume(int volume)
    {
        vol = Math.Clamp(volume, 0, 100) / 100f;
        if (HoldsThisClip())
            audio!.Volume = vol;
    }

    public void SetPan(int value)
    {
        pan = value / 100f;
        if (HoldsThisClip())
            audio!.Pan = pan;
    }

    /// <summary>Pitches the sound's voice whenever it holds a clip, also one another sound has put there since.</summary>
    public void SetPitch(float pitch)
    {
        if (VoiceClip() is not null)
            audio!.Pitch = pitch;
    }

    /// <summary>Seconds of the clip the sound's voice holds now, whichever sound put it there; −1 without voice or clip.</summary>
    public float GetLength() => VoiceClip()?.Length ?? -1f;

    AudioClip? VoiceClip() => audio is { IsAlive: true } && audio.Clip is { IsAlive: true } clip ? clip : null;

    bool HoldsThisClip() => audio is { IsAlive: true } && audioclip is { IsAlive: true } && audio.Clip == audioclip;

    /// <summary>The per-frame end handling of streamed MP3 music: a looping one starts again, any other stops.</summary>
    public static void CheckSounds()
    {
        if (TSoundPlayer.music is not { isMP3: true, audio: { } voice } sound || !sound.stopAudioMp3ReadEof)
            return;
        if (sound.stopAudioMp3ReadEofFileName != sound.filename)
            return;
        if (sound.stopAudioMp3ReadEofRelaunch)
        {
            voice.Stop();
            sound.stopAudioMp3ReadEof = false;
            sound.stopAudioMp3ReadEofRelaunch = false;
            sound.Play(sound.ismusic);
        }
        else
        {
            voice.Stop();
            sound.stopAudioMp3ReadEof = false;
        }
    }

    static AudioSource MusicVoice()
    {
        if (State.music is { IsAlive: true })
            return State.music;
        if (State.obj is not { IsAlive: true })
            State.obj = new SceneObject("AudioBrevel");
        var holder = new SceneObject("Music");
        holder.Transform.Parent = State.obj.Transform;
        State.music = holder.AddComponent<AudioSource>();
        return State.music;
    }

    /// <summary>The first voice of the holder that holds no clip or is idle; a new one while there are fewer than ten.</summary>
    static AudioSource? FreeEffectVoice()
    {
        if (State.obj is not { IsAlive: true })
            State.obj = new SceneObject("AudioBrevel");
        State.voices.Clear();
        State.obj.GetComponents(State.voices);
        try
        {
            foreach (AudioSource voice in State.voices)
            {
                if (voice.Clip is not { IsAlive: true } || !voice.IsPlaying)
                    return voice;
            }
            return State.voices.Count < MaxEffectVoices ? State.obj.AddComponent<AudioSource>() : null;
        }
        finally
        {
            State.voices.Clear();
        }
    }

    /// <summary>
    /// The streamed clip's reader, on the audio thread: 16-bit PCM from the decoder into the samples. At the end
    /// the decoder goes back to the start and the end is flagged for the per-frame check; an effect stops there.
    /// </summary>
    void OnMp3Read(float[] data)
    {
        try
        {
            byte[] buffer = bytes4096 ??= new byte[4096];
            if (data.Length * 2 != 4096)
                buffer = new byte[data.Length * 2];
            if (MP3stream is not { } decoder)
                return;
            if (!decoder.IsEOF)
            {
                int read = decoder.Read(buffer, 0, buffer.Length);
                for (int i = 0; i < data.Length && 2 * i + 1 < read; i++)
                    data[i] = (short)(buffer[2 * i] | buffer[2 * i + 1] << 8) * (1f / 32768f);
            }
            else
            {
                decoder.Position = 0;
                stopAudioMp3ReadEof = true;
                if (looping)
                    stopAudioMp3ReadEofRelaunch = true;
                decoder.IsEOF = false;
                // Music waits for the per-frame check; an effect ends with its data instead of repeating.
                if (!ismusic)
                    audioclip?.EndStream();
            }
        }
        catch (Exception failure)
        {
            Log.Write("OnMp3Read filename=" + filename + " exception=" + failure.Message);
        }
    }

    /// <summary>Playing from the start puts the decoder back at its start.</summary>
    void OnMp3Seek(int position)
    {
        if (MP3stream is { } decoder)
            decoder.Position = (long)position * 2 * decoder.ChannelCount;
    }
}
