/*
 * Reaches the host's services as the library does, through slots or their wrappers, and calls the
 * facade directly for streams read from native files and textures. NativeSide supplies the native
 * side's data and answers and counts what it was asked, so tests can also prove that a question
 * was never put. Texts cross as handles: StringNew makes one for the host, ReadText reads one that
 * came back. Nearly all tests run one frame first, since the facade asks nothing before the bridge
 * is open.
 */
using System;
using System.IO;
using System.Text;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Host;

/// <summary>The host service facade and the main component's services, as the library reaches them.</summary>
public sealed unsafe class ServiceFacadeTests
{
    const int GetPersistentDataPath = 423, Quit = 425, SetTargetFrameRate = 427, SetClipboard = 430, GetClipboard = 431;

    /// <summary>
    /// The three helpers differ by signature only. The cast must match the slot's real signature,
    /// as neither the compiler nor the runtime checks it. This one returns the handle of a text,
    /// not the text.
    /// </summary>
    static int Text(int slot) => ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(16, slot))();

    static void WithText(int slot, int handle) => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(16, slot))(handle);

    static void WithNumber(int slot, int value) => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(16, slot))(value);

    /// <summary>
    /// An empty file gives no stream and is not asked to fill; a file of 5 bytes is asked once and
    /// gives a stream only if the fill succeeds.
    /// </summary>
    [Theory]
    [InlineData(0, true, null)]
    [InlineData(5, false, null)]
    [InlineData(5, true, "hello")]
    public void A_file_of_the_native_store_becomes_a_stream_only_when_it_has_bytes_and_is_filled(int size, bool fills, string? expected)
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        // The slice sets the file's length: 0 leaves an empty file that does exist, 5 keeps the
        // whole word.
        NativeSide.Files["sounds/a.wav"] = Encoding.ASCII.GetBytes("hello")[..size];
        NativeSide.FillAnswer = fills;

        var stream = Orvik.UOrvikKilnBridge.getFileAsTStream("sounds/a.wav");

        Assert.Equal(expected, stream is null ? null : Encoding.ASCII.GetString(stream.Bytes));
        Assert.Equal(size > 0 ? 1 : 0, NativeSide.FillAsks);
        if (stream is not null)
            Assert.Equal((0, 5), (stream.Position, stream.Size));
    }

    /// <summary>
    /// An expected -1 stands for no stream. 2 x 1 pixels take 8 bytes. 65536 x 65536 x 4 is
    /// 17,179,869,184 bytes, which would wrap to 0 in 32-bit arithmetic, so the size has to be
    /// worked out in 64 bits before it is tested.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true, 8)]
    [InlineData(2, 1, false, -1)]
    [InlineData(0, 3, true, -1)]
    [InlineData(-2, 3, true, -1)]
    [InlineData(65536, 65536, true, -1)]
    public void A_native_texture_is_read_into_a_stream_of_four_bytes_a_pixel(int width, int height, bool fills, int expected)
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        // The pixels are filed under the pointer value, so the wrapper below must carry the same
        // one.
        NativeSide.TexturePixels[0x5150] = [1, 2, 3, 4, 5, 6, 7, 8];
        NativeSide.FillAnswer = fills;
        var wrapper = new Orvik.Rendering.Texture2DWrapper { width = width, height = height, nativePointer = 0x5150 };

        var stream = Orvik.UOrvikKilnBridge.getTexturesTStream(wrapper);

        Assert.Equal(expected, stream is null ? -1 : stream.Size);
        if (stream is not null)
            Assert.Equal((byte[])[1, 2, 3, 4, 5, 6, 7, 8], stream.Bytes.ToArray());
        // The size is tested before anything is asked: only a block of a positive 32-bit size is offered.
        Assert.Equal(width > 0 && height > 0 && width * 4L * height <= int.MaxValue ? [(nint)0x5150] : [], NativeSide.TextureFillAsks);
    }

    [Fact]
    public void No_file_is_asked_for_while_calls_are_not_allowed()
    {
        // No frame is run, so the bridge is not open yet. Both calls must answer null without
        // putting a question to the native side.
        using var host = HostFixture.Boot();
        NativeSide.Files["a"] = [1, 2, 3];

        Assert.Null(Orvik.UOrvikKilnBridge.getFileAsTStream("a"));
        Assert.Equal(0, NativeSide.FileSizeAsks);
        Assert.Null(Orvik.UOrvikKilnBridge.getTexturesTStream(new Orvik.Rendering.Texture2DWrapper { width = 1, height = 1, nativePointer = 1 }));
        Assert.Empty(NativeSide.TextureFillAsks);
    }

    [Fact]
    public void The_persistent_data_path_has_platform_separators_only_and_ends_in_one()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        // Mixes both separators and leaves out the last one, so the conversion and the added
        // ending are both tested.
        ApplicationPaths.DataPath = host.DataFolder + "/mixed\\part";

        Assert.Equal(host.DataFolder + "/mixed/part/", NativeSide.ReadText(Text(GetPersistentDataPath)));
    }

    [Fact]
    public void A_redirect_to_a_missing_folder_creates_it_and_takes_effect_from_the_next_call()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        var named = Path.Combine(host.DataFolder, "elsewhere");
        File.WriteAllText(host.DataFolder + "/customPersistentDataPath.txt", named);

        // This call still answers the old path while it reads the redirect and creates the folder;
        // only the next one answers the new path. The order of these three checks therefore
        // matters.
        Assert.Equal(host.DataFolder + "/", NativeSide.ReadText(Text(GetPersistentDataPath)));
        Assert.True(Directory.Exists(named));
        Assert.Equal(named + "/", NativeSide.ReadText(Text(GetPersistentDataPath)));
    }

    [Fact]
    public void A_handle_that_holds_no_text_fails_the_read_back()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        // The handle is valid and its object exists, but it is a list, so the failure comes from
        // the type and not from a missing object.
        var list = Bindings.ObjectStore.Store(new System.Collections.Generic.List<string>());

        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part16.UOrvikKilnBridge_GetStringFromHandle(list)));

        Assert.StartsWith("Entry G14776 (part 16, slot 421) failed: ", failure.Message);
        Assert.Empty(NativeSide.HostStrings);
    }

    [Fact]
    public void Quit_from_the_library_logs_its_reason_and_ends_the_loop_at_the_frame_end()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        NativeSide.OnUpdate = () => WithText(Quit, NativeSide.StringNew("done"));
        // Both flags are needed: without the created flag OnUpdate would not run and the quit
        // would never be called, and without the initialised flag DoQuit would be skipped.
        Part16.UOrvikKilnBridge_SetOrvikBridgeCreated();
        Part16.UOrvikKilnBridge_SetOrvikInitialized();

        Assert.False(host.Frames(1));
        Assert.Contains(host.Lines, line => line.Text == "byebye=done");
        Assert.Equal(1, NativeSide.Quits);
    }

    [Fact]
    public void The_target_frame_rate_is_the_library_s_to_set()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        // Set after the first frame, in which the display component resets the rate to 0 and would
        // overwrite an earlier value.
        WithNumber(SetTargetFrameRate, 30);
        Assert.Equal(30, Application.TargetFrameRate);
    }

    [Fact]
    public void Memory_test_hooks_hold_and_release_whole_mebibytes()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        Part16.KilnMain_doForceMallocKiln(2);
        Part16.KilnMain_doForceMallocUnmanagedArray(3);
        Assert.Equal(2, Orvik.KilnMain.forceMallocBytes.Count);
        Assert.All(Orvik.KilnMain.forceMallocBytes, bytes => Assert.Equal(1048576, bytes.Length));

        // Asking for 5 when 2 are held releases those 2 and does not fail. The unmanaged blocks
        // are counted apart: 3 - 1 = 2.
        Part16.KilnMain_doForceDeallocKiln(5);
        Part16.KilnMain_doForceUnallocUnmanagedArray(1);
        Assert.Empty(Orvik.KilnMain.forceMallocBytes);
        Assert.Equal(2, Orvik.KilnMain.forceMallocUnmanagedArray.Count);

        // A negative count is refused by a failing entry, not treated as zero.
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part16.KilnMain_doForceMallocKiln(-1)));
        Assert.StartsWith("Entry G14791 (part 16, slot 436) failed: ", failure.Message);
    }

    [DisplayFact]
    public void The_clipboard_is_the_system_s_and_its_text_is_never_logged()
    {
        using var host = HostFixture.Boot(EngineDisplay.HiddenWindow);
        host.Frames(1);

        WithText(SetClipboard, NativeSide.StringNew("secret \"quoted\" text"));

        Assert.Equal("secret \"quoted\" text", NativeSide.ReadText(Text(GetClipboard)));
        // Every line logged since the boot is searched, so neither the setting nor the reading may
        // write the text out.
        Assert.DoesNotContain(host.Lines, line => line.Text.Contains("secret"));
    }
}
