/*
 * Fixes the contract of the byte stream: its buffer is kept exactly as long as its size, positions
 * stay in range, and file operations swallow their failures. The memory tests look straight at the
 * buffer to tell sharing from copying. The file tests work in a temporary folder made for each
 * test and deleted after it, and one of them mounts a tiny disk inside that folder to force a
 * write to fail.
 */
using System;
using System.IO;
using System.Linq;
using Orvik.Tests.Fixture;
using Scripting.Engine;
using Xunit;

namespace Orvik.Tests.Files;

[Collection(TestCollections.FileFormats)]
public sealed class TStreamTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));

    public TStreamTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static TStream Ten() => new([0, 1, 2, 3, 4, 5, 6, 7, 8, 9]);

    /// <summary>
    /// The end is exclusive and both ends are clipped: (-4, 2) becomes 0 to 2 and gives bytes 0 and
    /// 1, and (8, 20) stops at the buffer's end. A start past the end gives an empty stream.
    /// </summary>
    [Theory]
    [InlineData(5, 3, new byte[0])]
    [InlineData(-4, 2, new byte[] { 0, 1 })]
    [InlineData(0, 1000, new byte[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(8, 20, new byte[] { 8, 9 })]
    public void A_sub_stream_copies_the_range_clipped_to_the_buffer(int start, int end, byte[] expected)
    {
        var stream = Ten();
        var part = stream.SubStream(start, end);
        Assert.Equal(expected, part._data);
        Assert.Equal(expected.Length, part.Size);
        // Only non-empty parts must have a buffer of their own; an empty array has nothing to
        // change, so sharing one does no harm.
        if (expected.Length > 0)
            Assert.NotSame(stream._data, part._data);
    }

    [Fact]
    public void A_stream_made_from_an_array_owns_that_very_array()
    {
        byte[] bytes = [1, 2, 3];
        var stream = new TStream(bytes);
        // The array is taken without a copy, so later writes by the caller show in the stream. A
        // null array becomes an empty buffer.
        Assert.Same(bytes, stream._data);
        Assert.Equal((0, 3), (stream.Position, stream.Size));
        Assert.Empty(new TStream(null)._data!);
    }

    [Fact]
    public void Resizing_keeps_the_buffer_exactly_the_logical_size()
    {
        var stream = Ten();
        var buffer = stream._data;
        stream.Position = 8;

        // Setting the size it already has must not reallocate.
        stream.Size = 10;
        Assert.Same(buffer, stream._data);

        // Shrinking cuts the buffer and pulls Position from 8 back to 4. Growing again fills with
        // zeros, so the old bytes 4 and 5 do not return.
        stream.Size = 4;
        Assert.Equal(new byte[] { 0, 1, 2, 3 }, stream._data);
        Assert.Equal(4, stream.Position);

        stream.Size = 6;
        Assert.Equal(new byte[] { 0, 1, 2, 3, 0, 0 }, stream._data);

        // A negative size or position counts as 0.
        stream.Size = -2;
        Assert.Empty(stream._data!);
        Assert.Equal(0, stream.Position);

        stream.Position = -7;
        Assert.Equal(0, stream.Position);
    }

    [Fact]
    public void The_text_form_has_one_character_per_byte()
    {
        // Size = 3 drops the last byte. Each remaining byte maps to the character of the same
        // number, so 0xE9 is one character and is not read as UTF-8.
        var stream = new TStream([0x41, 0xE9, 0xFF, 0x42]) { Size = 3 };
        Assert.Equal("A\u00e9\u00ff", stream.ToString());
    }

    [Fact]
    public void A_disposed_stream_has_no_buffer_and_no_counters()
    {
        var stream = Ten();
        stream.Position = 3;
        stream.Dispose();
        Assert.Null(stream._data);
        Assert.Equal((0, 0), (stream.Position, stream.Size));
        Assert.Throws<ObjectDisposedException>(() => stream.Bytes.Length);
    }

    [Fact]
    public void Loading_a_missing_file_empties_the_stream()
    {
        var stream = Ten();
        // A failed load does not keep the ten old bytes.
        stream.LoadFromFile(Path.Combine(folder, "missing"));
        Assert.Empty(stream._data!);
        Assert.Equal(0, stream.Size);
    }

    [Fact]
    public void Saving_writes_the_logical_size_and_a_second_mode_appends_the_text_form()
    {
        var path = Path.Combine(folder, "saved.bin");
        var stream = new TStream([0x61, 0xE9, 0x63, 0x64, 0x65]) { Size = 3 };

        stream.SaveToFile(path, 0);
        Assert.Equal(new byte[] { 0x61, 0xE9, 0x63 }, File.ReadAllBytes(path));
        // The appended text form must write 0xE9 as one byte; as UTF-8 it would take two and the
        // file would be 7 bytes long, not 6.
        stream.SaveToFile(path, 1);
        Assert.Equal(new byte[] { 0x61, 0xE9, 0x63, 0x61, 0xE9, 0x63 }, File.ReadAllBytes(path));

        var loaded = new TStream();
        loaded.LoadFromFile(path);
        Assert.Equal(6, loaded.Size);

        // A missing folder is swallowed: the caller learns nothing.
        stream.SaveToFile(Path.Combine(folder, "no", "such", "folder.bin"), 0);
    }

    [MountingFact]
    public void Saving_onto_a_full_disk_leaves_the_old_file_or_none_never_a_part()
    {
        // A sound copied out of the game's archive is never written twice, so a cut-short copy would stay for good.
        string disk = Path.Combine(folder, "small disk");
        Directory.CreateDirectory(disk);
        // The mount gives a real disk of 256 KiB, and the 1 MiB stream below is four times too big
        // for it.
        Assert.Equal(0, Orvik.Tests.EndToEnd.ProgramRun.Start("mount", TimeSpan.FromSeconds(20), "-t", "tmpfs", "-o", "size=256k", "tmpfs", disk).Code);
        try
        {
            var big = new TStream(new byte[1 << 20]);
            string kept = Path.Combine(disk, "kept.wav");
            File.WriteAllBytes(kept, [1, 2, 3]);

            big.SaveToFile(kept, 0);
            big.SaveToFile(Path.Combine(disk, "new.wav"), 0);
            big.SaveToFile(Path.Combine(disk, "appended.wav"), 1);

            Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(kept));
            // No temporary file may be left either, so the old file is the only one on the disk.
            Assert.Equal(["kept.wav"], Directory.GetFiles(disk).Select(Path.GetFileName));
        }
        finally
        {
            // Unmounting must come before Dispose, which deletes the folder that holds the mount
            // point.
            Orvik.Tests.EndToEnd.ProgramRun.Start("umount", TimeSpan.FromSeconds(20), disk);
        }
    }
}
