/*
 * Runs ffprobe through FFMpegCore on one input and reduces its analysis to picture size, rate,
 * length and audio tracks. ProbeAsync fills a fresh instance, puts defaults where a rate or pixel
 * aspect is unusable, and throws VideoException where the source cannot be used at all.
 * Cancellation leaves as OperationCanceledException, apart from those failures.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;
using FFMpegCore;

namespace KilnEngine;

/// <summary>What the prober says of a video source: its picture and its audio tracks.</summary>
sealed class VideoSourceInfo
{
    public int Width;
    public int Height;
    public double FrameRate;
    public double Length;
    public long FrameCount;
    public int AspectNumerator = 1;
    public int AspectDenominator = 1;
    public readonly List<VideoAudioTrackInfo> AudioTracks = [];

    public static async Task<VideoSourceInfo> ProbeAsync(string input, CancellationToken cancel)
    {
        IMediaAnalysis analysis;
        try
        {
            // FFMpegCore takes a folder and looks for the program there itself; null leaves its
            // global options in force.
            FFOptions? options = Video.Program("ffprobe") is { } prober
                ? new FFOptions { BinaryFolder = System.IO.Path.GetDirectoryName(prober)! }
                : null;
            analysis = input.StartsWith("http", StringComparison.Ordinal)
                ? await FFProbe.AnalyseAsync(new Uri(input), options, null, cancel).ConfigureAwait(false)
                : await FFProbe.AnalyseAsync(input, options, null, cancel).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // Rethrown untouched, or the catch below would turn a cancelled probe into a
            // VideoException.
            throw;
        }
        catch (Exception failure)
        {
            throw new VideoException("The video cannot be read: " + failure.Message, failure);
        }
        VideoStream video = analysis.PrimaryVideoStream
            ?? throw new VideoException("The source holds no video stream.");
        // A missing size becomes 0, which the check below refuses; a stream without its own
        // duration takes the whole container's.
        var info = new VideoSourceInfo
        {
            Width = video.Width ?? 0,
            Height = video.Height ?? 0,
            FrameRate = video.AverageFrameRate > 0 ? video.AverageFrameRate : video.RealFrameRate,
            Length = (video.Duration > TimeSpan.Zero ? video.Duration : analysis.Duration).TotalSeconds,
        };
        if (info.Width <= 0 || info.Height <= 0 || info.Width > 8192 || info.Height > 8192)
            throw new VideoException($"The video's size {info.Width} x {info.Height} is not supported.");
        // The negated test also catches NaN, which fails both comparisons.
        if (!(info.FrameRate > 0 && info.FrameRate < 1000))
            info.FrameRate = 30;
        // Computed from length and rate, not counted: 10.01 s at 29.97 gives 299.9997, kept as
        // 300.
        info.FrameCount = (long)Math.Round(info.Length * info.FrameRate);
        if (video.SampleAspectRatio.Width > 0 && video.SampleAspectRatio.Height > 0)
        {
            info.AspectNumerator = video.SampleAspectRatio.Width;
            info.AspectDenominator = video.SampleAspectRatio.Height;
        }
        // Tracks keep the analysis's order; an unknown language becomes "", an unknown channel
        // count or sample rate 0.
        foreach (AudioStream audio in analysis.AudioStreams)
        {
            info.AudioTracks.Add(new VideoAudioTrackInfo(
                string.IsNullOrEmpty(audio.Language) ? "" : audio.Language,
                audio.Channels ?? 0,
                audio.SampleRateHz ?? 0));
        }
        return info;
    }
}

/// <summary>One audio track of a video source.</summary>
sealed record VideoAudioTrackInfo(string Language, int Channels, int SampleRate);

/// <summary>A video that cannot be prepared or decoded; its message is what the error event carries.</summary>
public sealed class VideoException(string message, Exception? inner = null) : Exception(message, inner);
