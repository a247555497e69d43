using System;

namespace KilnEngine;

/// <summary>
/// Plays a video clip or a video file into a texture or onto the camera. The decoder program reads the source;
/// pictures come as RGBA frames, sound goes into the mixer through an audio source. Preparing runs in the
/// background; every event is raised on the main thread, in the frame's video step.
/// </summary>
public sealed partial class VideoPlayer : Behaviour
{
    /// <summary>Audio tracks one player can control.</summary>
    public const ushort MaxControlledAudioTracks = 64;

    [Stored] VideoSourceKind source = VideoSourceKind.VideoClip;
    [Stored] string url = "";
    [Stored] VideoClip? clip;
    [Stored] float playbackSpeed = 1f;
    [Stored] ushort controlledAudioTrackCount = 1;

    public VideoSourceKind Source
    {
        get => source;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Not a video source kind.");
            SetSource(ref source, value);
        }
    }

    public string Url
    {
        get => url;
        set => SetSource(ref url, value ?? "");
    }

    public VideoClip? Clip
    {
        get => clip;
        set => SetSource(ref clip, value);
    }

    /// <summary>A new source leaves the old one: what was prepared is let go.</summary>
    void SetSource<T>(ref T field, T value)
    {
        if (Equals(field, value))
            return;
        field = value;
        Stop();
    }

    [field: Stored]
    public VideoClockKind TimeUpdateMode { get; set; } = VideoClockKind.GameTime;

    /// <summary>The time update mode can always be changed here.</summary>
    public bool CanSetTimeUpdateMode => true;

    [field: Stored]
    public VideoOutputKind RenderMode { get; set; } = VideoOutputKind.CameraFarPlane;
    [field: Stored]
    public Camera? TargetCamera { get; set; }
    [field: Stored]
    public RenderTexture? TargetTexture { get; set; }
    [field: Stored]
    public Renderer? TargetMaterialRenderer { get; set; }
    [field: Stored]
    public string TargetMaterialProperty { get; set; } = "_MainTex";
    [field: Stored]
    public VideoFitKind AspectRatio { get; set; } = VideoFitKind.FitVertically;
    [field: Stored]
    public VideoStereoLayout CameraStereoLayout { get; set; } = VideoStereoLayout.None;

    [Stored] float cameraOpacity = 1f;

    public float CameraOpacity
    {
        get => cameraOpacity;
        set => cameraOpacity = float.IsNaN(value) ? throw new ArgumentException("An opacity cannot be NaN.", nameof(value)) : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the clock waits for the first frame; without waiting, playback skips what it missed while preparing.</summary>
    [field: Stored]
    public bool WaitForFirstFrame { get; set; } = true;
    [field: Stored]
    public bool PlayOnCreate { get; set; } = true;
    [field: Stored]
    public bool IsLooping { get; set; }
    [field: Stored]
    public bool SkipToKeepUp { get; set; } = true;
    public bool CanSetSkipping => true;
    public bool CanSetTime => true;
    public bool CanStep => true;
    public bool CanSetPlaybackSpeed => true;
    public bool CanSetDirectAudioVolume => true;
    [field: Stored]
    public bool SendFrameReadyEvents { get; set; }
    [field: Stored]
    public VideoTimeBase TimeReference { get; set; } = VideoTimeBase.FreeRun;

    double externalTime;

    /// <summary>The time that playback follows in the external-time reference, in seconds.</summary>
    public double ExternalTime
    {
        get => externalTime;
        set => externalTime = double.IsNaN(value) ? throw new ArgumentException("A time cannot be NaN.", nameof(value)) : value;
    }

    /// <summary>Speed factor of playback, 0 to 10; the sound follows in pitch.</summary>
    public float PlaybackSpeed
    {
        get => playbackSpeed;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentException("A playback speed cannot be NaN.", nameof(value));
            playbackSpeed = Math.Clamp(value, 0f, 10f);
            ApplySpeedToSound();
        }
    }

    [field: Stored]
    public VideoAudioOutput AudioOutputMode { get; set; } = VideoAudioOutput.AudioSource;

    public ushort ControlledAudioTrackCount
    {
        get => controlledAudioTrackCount;
        set => controlledAudioTrackCount = Math.Min(value, MaxControlledAudioTracks);
    }

    public event VideoEventCallback? Prepared;
    public event VideoEventCallback? LoopPointReached;
    public event VideoEventCallback? Started;
    public event VideoEventCallback? FrameDropped;
    public event VideoErrorCallback? ErrorReceived;
    public event VideoEventCallback? SeekCompleted;
    public event VideoTimeCallback? ClockResynced;
    public event VideoFrameReadyCallback? FrameReady;
}
