/*
 * Reads the properties of a video clip through numbered slots of the native function table, as
 * native code would. A clip is put in the object store, and its handle is passed to the slot's
 * function pointer. The bridge must be open before a slot is looked up, so the constructor opens
 * it and Dispose closes it for each test.
 */
using System;
using System.IO;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Files;

/// <summary>What a video clip holds, read through the slots of bindings part 12.</summary>
public sealed unsafe class VideoClipEntryTests : IDisposable
{
    static readonly string TwoColours = Path.Combine(AppContext.BaseDirectory, "Video", "data", "two-colours.mp4");

    public VideoClipEntryTests() => NativeSide.OpenBridge();

    public void Dispose() => Bindings.Close();

    /// <summary>
    /// The compiler cannot check the cast: T must be the exact return type behind that slot, or the
    /// value read is garbage. Track differs only in also passing a track index.
    /// </summary>
    static T Read<T>(int slot, int clip) where T : unmanaged => ((delegate* unmanaged[Cdecl]<int, T>)NativeSide.Slot(12, slot))(clip);

    static T Track<T>(int slot, int clip, ushort track) where T : unmanaged => ((delegate* unmanaged[Cdecl]<int, ushort, T>)NativeSide.Slot(12, slot))(clip, track);

    [Fact]
    public void A_clip_gives_its_frames_size_aspect_and_audio_tracks()
    {
        var clip = Bindings.ObjectStore.Store(new VideoClip(TwoColours));

        Assert.Equal(TwoColours, NativeSide.ReadText(Read<int>(838, clip)));
        Assert.Equal(10UL, Read<ulong>(839, clip));
        Assert.Equal(10.0, Read<double>(840, clip), 3);
        Assert.Equal(1.0, Read<double>(841, clip), 2);
        Assert.Equal((64u, 48u), (Read<uint>(842, clip), Read<uint>(843, clip)));
        Assert.Equal((1u, 1u), (Read<uint>(844, clip), Read<uint>(845, clip)));
        Assert.Equal(1, Read<int>(846, clip));
        // There is one audio track, so index 0 is the only valid one.
        Assert.Equal(1, Read<ushort>(847, clip));
        Assert.Equal(1, Track<ushort>(848, clip, 0));
        Assert.Equal(48000u, Track<uint>(849, clip, 0));
        Assert.Equal("eng", NativeSide.ReadText(Track<int>(850, clip, 0)));
    }

    [Fact]
    public void A_track_past_the_last_or_a_file_that_is_no_video_fails_cleanly()
    {
        var clip = Bindings.ObjectStore.Store(new VideoClip(TwoColours));
        var broken = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".mp4");
        File.WriteAllText(broken, "no video");
        try
        {
            // Making a clip from a file that is no video does not throw; the failure comes when a
            // property is read.
            var notVideo = Bindings.ObjectStore.Store(new VideoClip(broken));

            // Index 1 is the first past the end of the clip's single track.
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Track<ushort>(848, clip, 1)));
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Read<uint>(842, notVideo)));
        }
        finally
        {
            File.Delete(broken);
        }
    }
}
