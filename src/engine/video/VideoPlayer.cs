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

    VideoSourceKind source = VideoSourceKind.VideoClip;
    string url = "";
    VideoClip? clip;
    float playbackSpeed = 1f;
    ushort controlledAudioTrackCount = 1;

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

    public VideoClockKind TimeUpdateMode { get; set; } = VideoClockKind.GameTime;

    /// <summary>The time update mode can always be changed here.</summary>
    public bool CanSetTimeUpdateMode => true;

    public VideoOutputKind RenderMode { get; set; } = VideoOutputKind.CameraFarPlane;
    public Camera? TargetCamera { get; set; }
    public RenderTexture? TargetTexture { get; set; }
    public Renderer? TargetMaterialRenderer { get; set; }
    public string TargetMaterialProperty { get; set; } = "_MainTex";
    public VideoFitKind AspectRatio { get; set; } = VideoFitKind.FitVertically;
    public VideoStereoLayout CameraStereoLayout { get; set; } = VideoStereoLayout.None;

    float cameraOpacity = 1f;

    public float CameraOpacity
    {
        get => cameraOpacity;
        set => cameraOpacity = float.IsNaN(value) ? throw new ArgumentException("An opacity cannot be NaN.", nameof(value)) : Math.Clamp(value, 0f, 1f);
    }

    public bool WaitForFirstFrame { get; set; } = true;
    public bool PlayOnCreate { get; set; } = true;
    public bool IsLooping { get; set; }
    public bool SkipToKeepUp { get; set; } = true;
    public bool CanSetSkipping => true;
    public bool CanSetTime => true;
    public bool CanStep => true;
    public bool CanSetPlaybackSpeed => true;
    public bool CanSetDirectAudioVolume => true;
    public bool SendFrameReadyEvents { get; set; }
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
