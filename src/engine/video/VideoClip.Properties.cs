/*
 * Answers questions about a clip's file (size, rate, length, audio tracks) by probing it on first
 * use and keeping the result. The properties read through Info, and the per-track methods through
 * Track, which checks the index against the probed list. The first read for a path blocks the
 * calling thread until the probe ends or runs out of time.
 */
using System;
using System.Threading;

namespace KilnEngine;

public partial class VideoClip
{
    const int ProbeSeconds = 30;

    VideoSourceInfo? info;
    string? probedPath;

    // The prober is asked once per path; a clip that names no file has no picture and no sound.
    VideoSourceInfo Info()
    {
        ThrowIfDestroyed();
        // Changing OriginalPath makes the next read probe again. A probe that throws stores
        // nothing, so the read after it tries once more.
        if (info is not null && probedPath == OriginalPath)
            return info;
        if (OriginalPath.Length == 0)
            return new VideoSourceInfo { AspectNumerator = 1, AspectDenominator = 1 };
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(ProbeSeconds));
        try
        {
            info = VideoSourceInfo.ProbeAsync(OriginalPath, cancel.Token).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            // The token is cancelled only by its timer, so a cancellation here means the time ran
            // out.
            throw new VideoException($"The video {OriginalPath} could not be read within {ProbeSeconds} s.");
        }
        probedPath = OriginalPath;
        return info;
    }

    /// <summary>
    /// A negative count would wrap to a huge ulong, so it reads as 0.
    /// </summary>
    public ulong FrameCount => (ulong)Math.Max(0, Info().FrameCount);

    /// <summary>Frames a second.</summary>
    public double FrameRate => Info().FrameRate;

    /// <summary>In seconds.</summary>
    public double Length => Info().Length;

    public uint Width => (uint)Info().Width;
    public uint Height => (uint)Info().Height;
    public uint PixelAspectRatioNumerator => (uint)Info().AspectNumerator;
    public uint PixelAspectRatioDenominator => (uint)Info().AspectDenominator;

    /// <summary>Decoded frames are 8-bit RGBA in the sRGB colour space.</summary>
    public bool IsSRGB => true;

    public ushort AudioTrackCount => (ushort)Info().AudioTracks.Count;

    public ushort GetAudioChannelCount(ushort audioTrackIdx) => (ushort)Track(audioTrackIdx).Channels;

    /// <summary>Samples a second.</summary>
    public uint GetAudioSampleRate(ushort audioTrackIdx) => (uint)Track(audioTrackIdx).SampleRate;

    public string GetAudioLanguage(ushort audioTrackIdx) => Track(audioTrackIdx).Language;

    VideoAudioTrackInfo Track(ushort index)
    {
        var tracks = Info().AudioTracks;
        if (index >= tracks.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The video has {tracks.Count} audio tracks.");
        return tracks[index];
    }
}
