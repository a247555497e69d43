/*
 * Holds the player's per-track sound settings and runs the sound side of playback. StartAudio
 * gives each usable track a decoder and a streamed clip and hands the clip to an audio source,
 * either the caller's target or one the player makes for direct output. It leaves the sources
 * silent until StartSounds plays them. StopAudio takes all of that down again and must run before
 * new decoders start, which StartAudio sees to itself. Settings live in lazily made Track entries
 * and outlast each start and stop.
 */
using System;

namespace KilnEngine;

public sealed partial class VideoPlayer
{
    /// <summary>
    /// Enabled, the direct settings, Target and Direct persist; Decoder, Clip and Playing are set
    /// together by StartAudio and cleared by StopAudio. Playing is kept apart from Target because
    /// the target may be replaced while sound runs, and the source that got the clip is the one to
    /// stop.
    /// </summary>
    sealed class Track
    {
        public bool Enabled = true;
        public float DirectVolume = 1f;
        public bool DirectMute;
        public AudioSource? Target;
        public AudioSource? Direct;
        public VideoAudioDecoder? Decoder;
        public AudioClip? Clip;
        public AudioSource? Playing;
    }

    readonly Track?[] tracks = new Track?[MaxControlledAudioTracks];
    SceneObject? directHolder;

    /// <summary>
    /// Creates the entry on first access, so even a getter for an untouched track returns its
    /// defaults.
    /// </summary>
    Track TrackAt(ushort index)
    {
        if (index >= MaxControlledAudioTracks)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"A player controls audio tracks 0 to {MaxControlledAudioTracks - 1}.");
        return tracks[index] ??= new Track();
    }

    /// <summary>
    /// Null until a probe has succeeded, and for an index past the source's tracks; the getters
    /// below turn that into "" or 0.
    /// </summary>
    VideoAudioTrackInfo? Described(ushort index) =>
        info is not null && index < info.AudioTracks.Count ? info.AudioTracks[index] : null;

    /// <summary>The track's language code from the source; "" when it names none or there is no such track.</summary>
    public string GetAudioLanguageCode(ushort trackIndex) => Described(trackIndex)?.Language ?? "";

    public ushort GetAudioChannelCount(ushort trackIndex) => (ushort)(Described(trackIndex)?.Channels ?? 0);

    public uint GetAudioSampleRate(ushort trackIndex) => (uint)Math.Max(0, Described(trackIndex)?.SampleRate ?? 0);

    /// <summary>Takes effect at the next prepare or seek.</summary>
    public void EnableAudioTrack(ushort trackIndex, bool enabled) => TrackAt(trackIndex).Enabled = enabled;

    public bool IsAudioTrackEnabled(ushort trackIndex) => TrackAt(trackIndex).Enabled;

    public float GetDirectAudioVolume(ushort trackIndex) => TrackAt(trackIndex).DirectVolume;

    public void SetDirectAudioVolume(ushort trackIndex, float volume)
    {
        // Clamp lets NaN through, so it is refused first; other values are limited, 1.5 becoming
        // 1.
        if (float.IsNaN(volume))
            throw new ArgumentException("A volume cannot be NaN.", nameof(volume));
        Track track = TrackAt(trackIndex);
        track.DirectVolume = Math.Clamp(volume, 0f, 1f);
        if (track.Direct is { } direct)
            direct.Volume = track.DirectVolume;
    }

    public bool GetDirectAudioMute(ushort trackIndex) => TrackAt(trackIndex).DirectMute;

    public void SetDirectAudioMute(ushort trackIndex, bool mute)
    {
        Track track = TrackAt(trackIndex);
        track.DirectMute = mute;
        if (track.Direct is { } direct)
            direct.Mute = mute;
    }

    /// <summary>The source that plays the track in the audio-source output mode.</summary>
    public AudioSource? GetTargetAudioSource(ushort trackIndex) => TrackAt(trackIndex).Target;

    public void SetTargetAudioSource(ushort trackIndex, AudioSource? target) => TrackAt(trackIndex).Target = target;

    /// <summary>Starts one decoder for each enabled, controlled track from <paramref name="from"/> seconds on; each feeds its source through a streamed clip.</summary>
    void StartAudio(double from)
    {
        StopAudio();
        if (info is null || AudioOutputMode is not (VideoAudioOutput.AudioSource or VideoAudioOutput.Direct))
            return;
        // Tracks the source lacks are never opened: with 4 controlled and 2 present, only 0 and 1
        // start.
        int count = Math.Min(controlledAudioTrackCount, info.AudioTracks.Count);
        for (ushort t = 0; t < count; t++)
        {
            Track track = TrackAt(t);
            AudioSource? target = AudioOutputMode == VideoAudioOutput.Direct ? DirectSource(track) : track.Target;
            if (!track.Enabled || target is null)
                continue;
            var decoder = new VideoAudioDecoder(input, from, t);
            // The clip is declared one second longer than what remains, and EndStream marks the
            // real end. With a length of 10 and a start at 4, that is 7 seconds of samples. The
            // clamp keeps at least one sample and holds the cast within int.
            int samples = (int)Math.Clamp(Math.Ceiling((info.Length - from + 1) * AudioMixer.SampleRate), 1, int.MaxValue / 2);
            // Declared before Create because the reader lambda captures it to end the stream.
            AudioClip? clip = null;
            clip = AudioClip.Create("video sound " + t, samples, AudioMixer.Channels, AudioMixer.SampleRate, stream: true, data =>
            {
                if (!decoder.Take(data))
                    clip!.EndStream();
            });
            track.Decoder = decoder;
            track.Clip = clip;
            track.Playing = target;
            target.Clip = clip;
        }
    }

    /// <summary>
    /// Reuses the track's source while it lives. Otherwise it adds one to a holder object shared by
    /// the tracks and applies the stored volume and mute, which may have been set before any source
    /// existed.
    /// </summary>
    AudioSource DirectSource(Track track)
    {
        if (track.Direct is { IsAlive: true } direct)
            return direct;
        if (directHolder is not { IsAlive: true })
            directHolder = new SceneObject("Video sound");
        direct = directHolder.AddComponent<AudioSource>();
        direct.Volume = track.DirectVolume;
        direct.Mute = track.DirectMute;
        track.Direct = direct;
        return direct;
    }

    void StartSounds()
    {
        ApplySpeedToSound();
        ForEachSound(static s => s.Play());
    }

    /// <summary>
    /// Pitch follows the playback speed up to 3; a speed of 5 still gives 3.
    /// </summary>
    void ApplySpeedToSound()
    {
        float pitch = Math.Min(playbackSpeed, 3f);
        foreach (Track? track in tracks)
        {
            if (track?.Playing is { IsAlive: true } source)
                source.Pitch = pitch;
        }
    }

    /// <summary>
    /// Acts only where the source still holds this track's clip, so a source that was given another
    /// clip meanwhile is left alone.
    /// </summary>
    void ForEachSound(Action<AudioSource> act)
    {
        foreach (Track? track in tracks)
        {
            if (track is { Clip: not null, Playing: { IsAlive: true } source } && source.Clip == track.Clip)
                act(source);
        }
    }

    /// <summary>
    /// Clears the three running fields at the end, so a second call finds nothing to release.
    /// </summary>
    void StopAudio()
    {
        foreach (Track? track in tracks)
        {
            if (track is null)
                continue;
            if (track.Playing is { IsAlive: true } source && source.Clip == track.Clip)
                source.Stop();
            // The clip's reader has stopped once the data are unloaded: only then does its decoder go.
            track.Clip?.UnloadData();
            track.Decoder?.Dispose();
            if (track.Clip is { } clip)
                EngineObject.DestroyNow(clip);
            track.Decoder = null;
            track.Clip = null;
            track.Playing = null;
        }
    }

    /// <summary>
    /// Runs after Stop, when no clip is attached any more. Stale Direct references do no harm,
    /// since DirectSource checks that they are alive.
    /// </summary>
    void DestroySounds()
    {
        if (directHolder is { IsAlive: true })
            EngineObject.Destroy(directHolder);
        directHolder = null;
    }
}
