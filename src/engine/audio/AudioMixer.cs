using System;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Mixes every playing voice into interleaved stereo floats at <see cref="SampleRate"/>. The output device, the
/// clock that stands in for a missing device, or a test pulls the samples with <see cref="Mix"/>; the frames
/// mixed so far are the audio clock. Voices are started, stopped and moved under <see cref="Gate"/>, which the
/// mix holds too, so a change never lands in the middle of a block.
/// </summary>
public sealed partial class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Frames mixed in one go; a voice's gains and pitch hold for a block.</summary>
    public const int BlockFrames = 512;

    /// <summary>The most voices mixed at once; beyond that the one of least priority gives way or the new one is refused.</summary>
    public const int MaxVoices = 256;

    /// <summary>One-shot voices waiting in the pool; a one-shot beyond them takes the place of the oldest.</summary>
    public const int OneShotVoices = 64;

    internal readonly Lock Gate = new();

    readonly AudioVoice[] active = new AudioVoice[MaxVoices];
    int activeCount;
    readonly AudioVoice[] oneShots = new AudioVoice[OneShotVoices];
    long oneShotSerial;

    readonly float[] voiceBlock = new float[BlockFrames * Channels];
    readonly float[] mixBlock = new float[BlockFrames * Channels];
    long framesMixed;

    internal readonly OutputHistory History = new();

    public AudioMixer()
    {
        for (int i = 0; i < oneShots.Length; i++)
            oneShots[i] = new AudioVoice { IsOneShot = true };
    }

    /// <summary>Frames mixed since the mixer started: the audio clock, exact to the sample.</summary>
    public long FramesMixed => Interlocked.Read(ref framesMixed);

    /// <summary>The audio clock in seconds.</summary>
    public double ClockTime => FramesMixed / (double)SampleRate;

    /// <summary>Linear gain of everything heard through the listener, 0 to 1.</summary>
    public float ListenerVolume { get; set; } = 1f;

    /// <summary>While set, only voices that ignore the listener's pause advance.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>
    /// Mixes the next <c>output.Length / 2</c> frames into <paramref name="output"/> (overwriting it) and advances
    /// every voice and the clock by as much. Allocates nothing.
    /// </summary>
    public void Mix(Span<float> output)
    {
        if ((output.Length & 1) != 0)
            throw new ArgumentException("Stereo output needs an even number of floats.", nameof(output));
        while (output.Length > 0)
        {
            int frames = Math.Min(output.Length / Channels, BlockFrames);
            lock (Gate)
                MixBlock(output[..(frames * Channels)]);
            output = output[(frames * Channels)..];
        }
    }

    /// <summary>Mixes <paramref name="frames"/> frames whose output no one hears: the clock of a mixer without a device.</summary>
    public void Advance(long frames)
    {
        Span<float> sink = stackalloc float[BlockFrames * Channels];
        while (frames > 0)
        {
            int now = (int)Math.Min(frames, BlockFrames);
            Mix(sink[..(now * Channels)]);
            frames -= now;
        }
    }

    /// <summary>The latest mixed output of one channel (0 left, 1 right), oldest first, after the listener's volume.</summary>
    public void CopyOutput(Span<float> samples, int channel)
    {
        CheckRead(samples.Length, channel);
        lock (Gate)
            History.Read(samples, channel, framesMixed);
    }

    internal static void CheckRead(int length, int channel)
    {
        if ((uint)channel >= Channels)
            throw new ArgumentOutOfRangeException(nameof(channel), channel, "The output has channels 0 (left) and 1 (right).");
        if (length > OutputHistory.Capacity)
            throw new ArgumentOutOfRangeException(nameof(length), length, $"At most {OutputHistory.Capacity} samples of output are kept.");
    }

    void MixBlock(Span<float> output)
    {
        int frames = output.Length / Channels;
        long blockStart = framesMixed;
        output.Clear();
        float listenerVolume = ListenerVolume;
        bool listenerPaused = ListenerPaused;
        Span<float> voiceOut = voiceBlock.AsSpan(0, output.Length);
        for (int v = 0; v < activeCount; v++)
        {
            AudioVoice voice = active[v];
            if (voice.Paused || (listenerPaused && !voice.IgnoreListenerPause))
                continue;
            float volume = voice.IgnoreListenerVolume ? 1f : listenerVolume;
            voiceOut.Clear();
            bool ended = RenderVoice(voice, voiceOut, blockStart, volume);
            Add(output, voiceOut);
            voice.Owner?.RecordOutput(voiceOut, blockStart);
            if (ended)
                voice.Active = false;
        }
        // Voices that ended leave the list after the pass, so that the loop above sees each voice once.
        for (int v = activeCount - 1; v >= 0; v--)
        {
            if (!active[v].Active)
                RemoveAt(v);
        }
        History.Write(output, blockStart);
        Interlocked.Add(ref framesMixed, frames);
    }

    static void Add(Span<float> into, ReadOnlySpan<float> from)
    {
        var vectors = System.Runtime.InteropServices.MemoryMarshal.Cast<float, System.Numerics.Vector<float>>(into);
        var adds = System.Runtime.InteropServices.MemoryMarshal.Cast<float, System.Numerics.Vector<float>>(from);
        for (int i = 0; i < vectors.Length; i++)
            vectors[i] += adds[i];
        for (int i = vectors.Length * System.Numerics.Vector<float>.Count; i < into.Length; i++)
            into[i] += from[i];
    }

    /// <summary>Puts a voice on the list of voices mixed. Under the gate. False when no place could be had.</summary>
    internal bool Start(AudioVoice voice)
    {
        if (voice.Active)
            return true;
        if (activeCount == MaxVoices)
        {
            int weakest = 0;
            for (int i = 1; i < activeCount; i++)
            {
                if (active[i].Priority > active[weakest].Priority)
                    weakest = i;
            }
            if (active[weakest].Priority <= voice.Priority)
                return false;
            active[weakest].Active = false;
            active[weakest].Owner?.VoiceLost(active[weakest]);
            RemoveAt(weakest);
        }
        voice.Active = true;
        active[activeCount++] = voice;
        return true;
    }

    /// <summary>Takes a voice off the list. Under the gate.</summary>
    internal void Stop(AudioVoice voice)
    {
        voice.Active = false;
        for (int i = 0; i < activeCount; i++)
        {
            if (active[i] == voice)
            {
                RemoveAt(i);
                return;
            }
        }
    }

    void RemoveAt(int index)
    {
        AudioVoice removed = active[index];
        active[index] = active[--activeCount];
        active[activeCount] = null!;
        if (removed.IsOneShot)
            removed.Owner = null;
    }

    /// <summary>A free one-shot voice, or the oldest one taken back. Under the gate.</summary>
    internal AudioVoice TakeOneShot()
    {
        AudioVoice oldest = oneShots[0];
        for (int i = 0; i < oneShots.Length; i++)
        {
            AudioVoice candidate = oneShots[i];
            if (!candidate.Active)
            {
                candidate.Reset();
                candidate.IsOneShot = true;
                candidate.Serial = ++oneShotSerial;
                return candidate;
            }
            if (candidate.Serial < oldest.Serial)
                oldest = candidate;
        }
        Stop(oldest);
        oldest.Reset();
        oldest.IsOneShot = true;
        oldest.Serial = ++oneShotSerial;
        return oldest;
    }

    /// <summary>Stops the one-shots of a source (all of them, or only the paused state changes).</summary>
    internal void ForOneShotsOf(AudioSource owner, OneShotChange change)
    {
        for (int i = activeCount - 1; i >= 0; i--)
        {
            AudioVoice voice = active[i];
            if (!voice.IsOneShot || voice.Owner != owner)
                continue;
            switch (change)
            {
                case OneShotChange.Stop: voice.Active = false; RemoveAt(i); break;
                case OneShotChange.Pause: voice.Paused = true; break;
                case OneShotChange.Resume: voice.Paused = false; break;
            }
        }
    }

    /// <summary>Gives a source's one-shots its current gains and pitch. Under the gate.</summary>
    internal void UpdateOneShotsOf(AudioSource owner)
    {
        for (int i = 0; i < activeCount; i++)
        {
            if (active[i].IsOneShot && active[i].Owner == owner)
                owner.UpdateVoice(active[i]);
        }
    }

    internal bool HasOneShotsOf(AudioSource owner)
    {
        for (int i = 0; i < activeCount; i++)
        {
            if (active[i].IsOneShot && active[i].Owner == owner && !active[i].Paused)
                return true;
        }
        return false;
    }

    /// <summary>Stops every voice that plays <paramref name="clip"/>: a destroyed clip ends its playback.</summary>
    internal void StopClip(AudioClip clip)
    {
        lock (Gate)
        {
            for (int i = activeCount - 1; i >= 0; i--)
            {
                if (active[i].Clip == clip)
                {
                    active[i].Active = false;
                    RemoveAt(i);
                }
            }
        }
    }

    /// <summary>Stops everything and sets the clock back to 0.</summary>
    internal void Reset()
    {
        lock (Gate)
        {
            while (activeCount > 0)
            {
                active[activeCount - 1].Active = false;
                RemoveAt(activeCount - 1);
            }
            foreach (AudioVoice voice in oneShots)
                voice.Reset();
            Interlocked.Exchange(ref framesMixed, 0);
            History.Clear();
            ListenerVolume = 1f;
            ListenerPaused = false;
        }
    }

    internal enum OneShotChange { Stop, Pause, Resume }
}
