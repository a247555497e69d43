/*
 * Forwards read-only questions about a video clip, keeping no state. Most answers concern the clip
 * as a whole; the last three concern one audio track, picked by an index that isn't checked here.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>What a video clip holds: its file, frames, size, aspect and audio tracks.</summary>
[Entries(Part = 12)]
static class VideoClipEntries
{
    [Entry(838, "G9918")] public static string GetOriginalPath(VideoClip self) => self.OriginalPath;
    [Entry(839, "G9919")] public static ulong GetFrameCount(VideoClip self) => self.FrameCount;
    [Entry(840, "G9920")] public static double GetFrameRate(VideoClip self) => self.FrameRate;
    [Entry(841, "G9921")] public static double GetLength(VideoClip self) => self.Length;
    [Entry(842, "G9922")] public static uint GetWidth(VideoClip self) => self.Width;
    [Entry(843, "G9923")] public static uint GetHeight(VideoClip self) => self.Height;
    /// <summary>
    /// The ratio comes in two whole numbers so that it stays exact. Convert before dividing: 4 and
    /// 3 give 1 as uints, but about 1.333 as doubles.
    /// </summary>
    [Entry(844, "G9924")] public static uint GetPixelAspectRatioNumerator(VideoClip self) => self.PixelAspectRatioNumerator;
    [Entry(845, "G9925")] public static uint GetPixelAspectRatioDenominator(VideoClip self) => self.PixelAspectRatioDenominator;
    [Entry(846, "G9926")] public static bool GetIsSRGB(VideoClip self) => self.IsSRGB;
    [Entry(847, "G9927")] public static ushort GetAudioTrackCount(VideoClip self) => self.AudioTrackCount;
    /// <summary>
    /// Read GetAudioTrackCount first to know how many tracks there are. The index is a ushort, so
    /// it can't be negative, but one past the last track is still passed on to the clip.
    /// </summary>
    [Entry(848, "G9928")] public static ushort GetAudioChannelCount(VideoClip self, ushort audioTrackIdx) => self.GetAudioChannelCount(audioTrackIdx);
    [Entry(849, "G9929")] public static uint GetAudioSampleRate(VideoClip self, ushort audioTrackIdx) => self.GetAudioSampleRate(audioTrackIdx);
    [Entry(850, "G9930")] public static string GetAudioLanguage(VideoClip self, ushort audioTrackIdx) => self.GetAudioLanguage(audioTrackIdx);
}
