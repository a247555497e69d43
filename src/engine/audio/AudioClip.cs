using System;

namespace KilnEngine;

/// <summary>
/// Sound samples: either held whole, interleaved frame by frame, or streamed from a read callback that the
/// mixer asks for one short chunk at a time. Samples are floats from −1 to 1; lengths count samples per channel.
/// </summary>
public sealed partial class AudioClip : AudioResource
{
    /// <summary>The most samples a second that a clip may declare.</summary>
    public const int MaxFrequency = 768000;

    /// <summary>The most channels a clip may declare; the mixer plays the first two.</summary>
    public const int MaxChannels = 8;

    // Interleaved frames; null while a held clip is unloaded, and always for a streamed clip.
    float[]? data;
    AudioDataLoadState loadState;

    AudioClip(string name, int samples, int channels, int frequency, bool streamed)
    {
        Name = name ?? "";
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        IsStreamed = streamed;
    }

    /// <summary>
    /// A copy of <paramref name="original"/>: a held clip with its own copy of the samples, a streamed clip reading
    /// from the same reader. An unloaded original gives an unloaded copy.
    /// </summary>
    internal AudioClip(AudioClip original)
        : this(original.Name, original.Samples, original.Channels, original.Frequency, original.IsStreamed)
    {
        lock (Audio.Mixer.Gate)
        {
            data = (float[]?)original.data?.Clone();
            stream = original.stream?.CopyForClip();
            loadState = original.loadState;
        }
    }

    /// <summary>
    /// A new clip. A held clip starts silent and loaded; a streamed one asks <paramref name="reader"/> for its
    /// samples as it plays (without a reader it plays silence).
    /// </summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream,
        AudioClipReadCallback? reader = null, AudioClipSeekCallback? seek = null)
    {
        if (lengthSamples <= 0)
            throw new ArgumentOutOfRangeException(nameof(lengthSamples), lengthSamples, "A clip needs at least one sample.");
        if (channels is < 1 or > MaxChannels)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"A clip has 1 to {MaxChannels} channels.");
        if (frequency is < 1 or > MaxFrequency)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"A clip plays 1 to {MaxFrequency} samples a second.");
        if (!stream && (long)lengthSamples * channels > Array.MaxLength)
            throw new ArgumentOutOfRangeException(nameof(lengthSamples), lengthSamples, "The clip is too long to hold in memory.");
        var clip = new AudioClip(name ?? "", lengthSamples, channels, frequency, stream);
        if (stream)
        {
            clip.stream = new ClipStream(reader, seek, channels);
        }
        else
        {
            clip.data = new float[lengthSamples * channels];
            clip.SetReaderOnCreate(reader, seek);
        }
        clip.loadState = AudioDataLoadState.Loaded;
        return clip;
    }

    /// <summary>Samples per channel.</summary>
    public int Samples { get; }

    public int Channels { get; }

    /// <summary>Samples a second.</summary>
    public int Frequency { get; }

    public bool IsStreamed { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)((double)Samples / Frequency);

    public AudioClipLoadKind LoadKind => IsStreamed ? AudioClipLoadKind.Streaming : AudioClipLoadKind.DecompressOnLoad;

    /// <summary>Held clips have their data from creation on; a streamed clip never holds it.</summary>
    public bool IsPreloaded => !IsStreamed;

    /// <summary>Every clip here is plain channels; ambisonic sound is not supported.</summary>
    public bool Ambisonic => false;

    /// <summary>Loading is always done at once, never in the background.</summary>
    public bool LoadInBackground => false;

    public AudioDataLoadState LoadState => IsAlive ? loadState : AudioDataLoadState.Unloaded;

    /// <summary>The held samples for the mixer; null while there are none.</summary>
    internal float[]? Data => data;

    /// <summary>
    /// Loads the data again after an unload: a held clip comes back silent (its samples were dropped), a streamed
    /// clip resumes with its reader. False once the clip is destroyed.
    /// </summary>
    public bool LoadData()
    {
        if (!IsAlive)
            return false;
        lock (Audio.Mixer.Gate)
        {
            if (!IsStreamed && data is null)
                data = new float[Samples * Channels];
            loadState = AudioDataLoadState.Loaded;
        }
        return true;
    }

    /// <summary>
    /// Drops the samples (a held clip) or detaches the reader (a streamed clip). Waits for a read in progress,
    /// so no read callback runs once this returns. Voices that play the clip go on in silence.
    /// </summary>
    public bool UnloadData()
    {
        if (!IsAlive)
            return false;
        lock (Audio.Mixer.Gate)
        {
            data = null;
            stream?.Detach();
            loadState = AudioDataLoadState.Unloaded;
        }
        return true;
    }

    /// <summary>
    /// Copies samples from <paramref name="offsetSamples"/> (per channel) on into <paramref name="target"/>,
    /// interleaved, wrapping round to the start when the array is longer than the rest of the clip.
    /// False for a streamed or unloaded clip, whose samples are not held, and for an offset outside the clip.
    /// </summary>
    public bool CopySamples(float[]? target, int offsetSamples)
    {
        if (target is null)
            return Refuse("Cannot copy the samples of " + Name + " into no array.");
        if (!OffsetInClip(offsetSamples))
            return false;
        lock (Audio.Mixer.Gate)
        {
            if (data is null || !IsAlive)
                return false;
            CopyWrapped(data, offsetSamples * Channels, target, toClip: false);
        }
        return true;
    }

    /// <summary>Writes interleaved samples into the clip from <paramref name="offsetSamples"/> on, wrapping round as <see cref="CopySamples"/> does.</summary>
    public bool SetSamples(float[]? source, int offsetSamples)
    {
        if (source is null)
            return Refuse("Cannot set the samples of " + Name + " from no array.");
        if (!OffsetInClip(offsetSamples))
            return false;
        if (source.Length > (long)Samples * Channels)
            return Refuse($"{source.Length} samples do not fit into {Name}, a clip of {Samples} × {Channels}.");
        lock (Audio.Mixer.Gate)
        {
            if (data is null || !IsAlive)
                return false;
            CopyWrapped(data, offsetSamples * Channels, source, toClip: true);
        }
        return true;
    }

    // A refused copy answers false with an error line, as a clip that holds no samples does; the caller goes on.
    bool OffsetInClip(int offsetSamples) =>
        offsetSamples >= 0 && offsetSamples < Samples
        || Refuse($"The sample offset {offsetSamples} lies outside {Name}, which has samples 0 to {Samples - 1}.");

    static bool Refuse(string why)
    {
        Log.Error(why);
        return false;
    }

    static void CopyWrapped(float[] clip, int start, float[] other, bool toClip)
    {
        int done = 0;
        int at = start;
        while (done < other.Length)
        {
            int run = Math.Min(other.Length - done, clip.Length - at);
            if (toClip)
                Array.Copy(other, done, clip, at, run);
            else
                Array.Copy(clip, at, other, done, run);
            done += run;
            at = 0;
        }
    }

    protected override void OnDestroyed()
    {
        lock (Audio.Mixer.Gate)
        {
            data = null;
            stream?.Detach();
            loadState = AudioDataLoadState.Unloaded;
        }
        Audio.Mixer.StopClip(this);
    }
}
