using System;

namespace KilnEngine;

public sealed partial class AudioSource
{
    [Stored] AudioClip? clip;
    AudioVoice? mainVoice;
    bool isCulled;
    bool awoken;
    OutputHistory? history;

    static AudioMixer Mixer => Audio.Mixer;

    /// <summary>Playing, or waiting for a scheduled start; false while paused and once the clip has ended.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (Mixer.Gate)
                return mainVoice is { Active: true, Paused: false } || Mixer.HasOneShotsOf(this);
        }
    }

    /// <summary>True when the last play found no place on the mixer, or lost it to a voice of more priority.</summary>
    public bool IsCulled => isCulled;

    /// <summary>Playback position in seconds of the clip.</summary>
    public float Time
    {
        get => clip is { } c ? (float)(SamplePositionExact / c.Frequency) : 0f;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentException("A playback time cannot be NaN.", nameof(value));
            if (clip is { } c)
                Seek((double)value * c.Frequency);
        }
    }

    /// <summary>Playback position in samples per channel of the clip.</summary>
    public int SamplePosition
    {
        get => (int)SamplePositionExact;
        set => Seek(value);
    }

    double SamplePositionExact
    {
        get
        {
            lock (Mixer.Gate)
                return mainVoice is { } v && v.Clip == clip ? v.Position : 0;
        }
    }

    void Seek(double position)
    {
        if (clip is not { } c)
            return;
        lock (Mixer.Gate)
        {
            AudioVoice v = Voice();
            if (v.Clip != c)
            {
                v.Clip = c;
                v.Active = false;
            }
            v.Position = Math.Clamp(position, 0, c.Samples - 1);
            v.Cued = !v.Active;
            if (c.IsStreamed)
            {
                v.ResetStream();
                c.Stream?.Seek((int)v.Position);
            }
        }
    }

    public void Play() => PlayAt(0, delayed: false);

    /// <summary>Plays after <paramref name="delay"/> samples of the mixer's output (48,000 a second).</summary>
    public void Play(ulong delay) => PlayAt((long)Math.Min(delay, long.MaxValue / 2), delayed: true);

    /// <summary>Plays after <paramref name="delaySeconds"/> seconds of the audio clock.</summary>
    public void PlayAfter(float delaySeconds)
    {
        if (float.IsNaN(delaySeconds))
            throw new ArgumentException("A delay cannot be NaN.", nameof(delaySeconds));
        PlayAt(SecondsToFrames(Math.Max(0, delaySeconds)), delayed: true);
    }

    /// <summary>Plays from the given time of the audio clock in seconds, to the sample; a time past plays now.</summary>
    public void PlayAtClockTime(double time)
    {
        if (double.IsNaN(time))
            throw new ArgumentException("A start time cannot be NaN.", nameof(time));
        PlayAt(Math.Max(0, SecondsToFrames(time) - Mixer.FramesMixed), delayed: true);
    }

    /// <summary>Moves the start of a play that is scheduled and has not yet begun.</summary>
    public void MoveScheduledStart(double time)
    {
        if (double.IsNaN(time))
            throw new ArgumentException("A start time cannot be NaN.", nameof(time));
        lock (Mixer.Gate)
        {
            if (mainVoice is { Active: true } v && v.StartFrame > Mixer.FramesMixed)
                v.StartFrame = Math.Max(Mixer.FramesMixed, SecondsToFrames(time));
        }
    }

    /// <summary>Stops the play at the given time of the audio clock in seconds, to the sample.</summary>
    public void SetScheduledEnd(double time)
    {
        if (double.IsNaN(time))
            throw new ArgumentException("An end time cannot be NaN.", nameof(time));
        lock (Mixer.Gate)
        {
            if (mainVoice is { } v)
                v.EndFrame = SecondsToFrames(time);
        }
    }

    /// <summary>Where a play begins: at the last frame when the pitch runs the clip backwards (streamed clips only run forwards).</summary>
    double StartPosition(AudioClip c) => pitch < 0f && !c.IsStreamed ? Math.Max(0, c.Samples - 1) : 0;

    static long SecondsToFrames(double seconds) =>
        (long)Math.Round(Math.Clamp(seconds, 0, long.MaxValue / 4 / AudioMixer.SampleRate) * AudioMixer.SampleRate);

    void PlayAt(long delayFrames, bool delayed)
    {
        RequireSceneObject();
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"The audio source on '{Name}' is disabled: it cannot play.");
            return;
        }
        if (clip is not { } c)
            return;
        if (!c.IsAlive)
            throw new InvalidOperationException($"The clip '{c.Name}' has been destroyed: it cannot be played.");
        history ??= new OutputHistory();
        lock (Mixer.Gate)
        {
            AudioVoice v = Voice();
            Mixer.Stop(v);
            bool cued = v.Cued && v.Clip == c;
            v.Cued = false;
            v.Clip = c;
            v.Loop = loop;
            v.Paused = false;
            if (!cued)
                v.Position = StartPosition(c);
            v.StartFrame = Mixer.FramesMixed + (delayed ? delayFrames : 0);
            v.EndFrame = long.MaxValue;
            v.Priority = priority;
            if (c.IsStreamed)
            {
                v.ResetStream();
                c.Stream?.Seek((int)v.Position);
            }
            UpdateVoice(v);
            isCulled = !Mixer.Start(v);
        }
        Sounding.Add(this);
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever the source plays, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOnce(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        // An infinite factor would put infinities and NaNs into the whole mix.
        if (float.IsNaN(volumeScale) || float.IsPositiveInfinity(volumeScale))
            throw new ArgumentException($"A volume factor must be a finite number, not {volumeScale}.", nameof(volumeScale));
        RequireSceneObject();
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"The audio source on '{Name}' is disabled: it cannot play.");
            return;
        }
        if (!oneShot.IsAlive)
            throw new InvalidOperationException($"The clip '{oneShot.Name}' has been destroyed: it cannot be played.");
        history ??= new OutputHistory();
        lock (Mixer.Gate)
        {
            AudioVoice v = Mixer.TakeOneShot();
            v.Owner = this;
            v.Clip = oneShot;
            v.Position = StartPosition(oneShot);
            v.StartFrame = Mixer.FramesMixed;
            v.Priority = priority;
            v.VolumeScale = Math.Max(0f, volumeScale);
            if (oneShot.IsStreamed)
                oneShot.Stream?.Seek(0);
            UpdateVoice(v);
            Mixer.Start(v);
        }
        Sounding.Add(this);
    }

    /// <summary>Plays a clip once at a point in the world, on a source of its own that goes away when the clip ends.</summary>
    public static void PlayOnceAt(AudioClip clip, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Refused before the holder is made, so that a refused play leaves no object behind.
        if (!clip.IsAlive)
            throw new InvalidOperationException($"The clip '{clip.Name}' has been destroyed: it cannot be played.");
        if (!float.IsFinite(position.x) || !float.IsFinite(position.y) || !float.IsFinite(position.z))
            throw new ArgumentException($"A clip cannot be played at {position}: the position must be finite.", nameof(position));
        if (float.IsNaN(volume))
            throw new ArgumentException("Volume cannot be NaN.", nameof(volume));
        var holder = new SceneObject("One shot audio");
        holder.Transform.Position = position;
        var source = holder.AddComponent<AudioSource>();
        source.clip = clip;
        source.SpatialBlend = 1f;
        source.Volume = volume;
        source.Play();
        EngineObject.Destroy(holder, clip.Length * Math.Max(KilnEngine.Time.TimeScale, 0.01f));
    }

    public void Stop()
    {
        lock (Mixer.Gate)
        {
            if (mainVoice is { } v)
            {
                Mixer.Stop(v);
                v.Position = 0;
                v.Cued = false;
            }
            Mixer.ForOneShotsOf(this, AudioMixer.OneShotChange.Stop);
        }
    }

    public void Pause()
    {
        lock (Mixer.Gate)
        {
            if (mainVoice is { } v)
                v.Paused = true;
            Mixer.ForOneShotsOf(this, AudioMixer.OneShotChange.Pause);
        }
    }

    public void Resume()
    {
        lock (Mixer.Gate)
        {
            if (mainVoice is { } v)
                v.Paused = false;
            Mixer.ForOneShotsOf(this, AudioMixer.OneShotChange.Resume);
        }
    }

    /// <summary>The latest output of this source as heard (after the listener volume) on one channel, 0 left or 1 right, oldest first.</summary>
    public void CopyOutput(float[] samples, int channel)
    {
        ArgumentNullException.ThrowIfNull(samples);
        AudioMixer.CheckRead(samples.Length, channel);
        lock (Mixer.Gate)
        {
            if (history is null)
                Array.Clear(samples);
            else
                history.Read(samples, channel, Mixer.FramesMixed);
        }
    }

    /// <summary>The amplitude spectrum of this source's latest output on one channel; see <see cref="Spectrum"/>.</summary>
    public void CopySpectrum(float[] samples, int channel, FftWindow window)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Spectrum.Compute(samples, channel, window, history);
    }

    AudioVoice Voice() => mainVoice ??= new AudioVoice { Owner = this };

    /// <summary>The mixer's note of this source's share of a block. Under the gate.</summary>
    internal void RecordOutput(ReadOnlySpan<float> frames, long blockStart) => history?.Write(frames, blockStart);

    /// <summary>The mixer gave this source's voice to one of more priority. Under the gate.</summary>
    internal void VoiceLost(AudioVoice voice)
    {
        if (voice == mainVoice)
            isCulled = true;
    }

    internal override void EnableStep()
    {
        if (awoken)
            return;
        awoken = true;
        if (PlayOnCreate && clip is not null)
            Play();
    }

    internal override void DisableStep() => Stop();

    internal override void DestroyStep() => Stop();
}
