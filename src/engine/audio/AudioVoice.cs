namespace KilnEngine;

/// <summary>
/// One clip playing on the mixer: the state the mix loop reads and advances. The owning source writes gains
/// and pitch from the main thread; starting, stopping and moving the position happen under the mixer's gate.
/// </summary>
sealed class AudioVoice
{
    public AudioSource? Owner;
    public AudioClip? Clip;
    public bool IsOneShot;

    /// <summary>In the mixer's list of voices that are mixed.</summary>
    public bool Active;
    public bool Paused;
    public bool Loop;

    /// <summary>Playback time in frames of the clip; wraps at the clip's end while looping.</summary>
    public double Position;

    /// <summary>The position was set while the voice was not playing: the next play starts there.</summary>
    public bool Cued;

    /// <summary>Mixer frames: the voice sounds from <see cref="StartFrame"/> on and stops at <see cref="EndFrame"/>.</summary>
    public long StartFrame;
    public long EndFrame = long.MaxValue;

    /// <summary>Playback speed factor, Doppler shift included.</summary>
    public volatile float Pitch = 1f;

    /// <summary>Linear gains of the left and right output, listener volume excluded.</summary>
    public volatile float GainLeft;
    public volatile float GainRight;

    /// <summary>A one-shot's own factor on top of its source's volume.</summary>
    public float VolumeScale = 1f;

    public bool IgnoreListenerVolume;
    public bool IgnoreListenerPause;
    public int Priority = 128;

    /// <summary>The order in which one-shots started, so the oldest gives way first.</summary>
    public long Serial;

    // A streamed clip's frames between StreamStart and StreamStart + StreamCount, counted from the start of play.
    public float[]? StreamFrames;
    public long StreamStart;
    public int StreamCount;
    public double StreamPosition;

    public void Reset()
    {
        Owner = null;
        Clip = null;
        IsOneShot = false;
        Active = false;
        Paused = false;
        Loop = false;
        Position = 0;
        Cued = false;
        StartFrame = 0;
        EndFrame = long.MaxValue;
        Pitch = 1f;
        GainLeft = 0f;
        GainRight = 0f;
        VolumeScale = 1f;
        IgnoreListenerVolume = false;
        IgnoreListenerPause = false;
        Priority = 128;
        ResetStream();
    }

    public void ResetStream()
    {
        StreamStart = 0;
        StreamCount = 0;
        StreamPosition = 0;
    }
}
