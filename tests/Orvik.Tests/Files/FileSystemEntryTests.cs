/*
 * Calls the file slots through unmanaged function pointers and compares what they return with what
 * System.IO sees on disk. Arguments and results cross as int handles: Store turns an object into
 * one, and ObjectStore.Get or StructStore.Get turns a returned one back. Calls mostly run inside
 * NativeSide.DuringUpdate, either directly, through During when a result is wanted, or through
 * Fails when the slot must raise an EntryFailedException. The constructor makes the test's folder
 * and opens the bridge before a slot is fetched, and Dispose deletes the folder with all that was
 * written.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Files;

/// <summary>The device's file system as a library reaches it through the raw slots of bindings part 10.</summary>
public sealed unsafe class FileSystemEntryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each its own folder and a check
    /// that lists the whole folder sees no other test's files.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));

    public FileSystemEntryTests()
    {
        Directory.CreateDirectory(folder);
        NativeSide.OpenBridge();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static int Store(object value) => Bindings.ObjectStore.Store(value);

    static nint Slot(int slot) => NativeSide.Slot(10, slot);

    /// <summary>
    /// DuringUpdate takes an action without a result, so the lambda carries the value out through a
    /// captured local.
    /// </summary>
    static T During<T>(Func<T> call)
    {
        T result = default!;
        NativeSide.DuringUpdate(() => result = call());
        return result;
    }

    /// <summary>
    /// Assert.Throws accepts this exact type alone; another exception, even a derived one, fails
    /// the test.
    /// </summary>
    static EntryFailedException Fails(Action call) => Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));

    [Fact]
    public void Bytes_and_lines_are_read_back_and_a_missing_directory_is_no_failure()
    {
        string path = Path.Combine(folder, "odd name ä #1.txt");
        // The letter a, a line feed, the two UTF-8 bytes of ä, and 0xFF, which is valid nowhere in
        // UTF-8. The byte slots must carry that last one unchanged.
        byte[] bytes = [0x61, 0x0A, 0xC3, 0xA4, 0xFF];
        NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(1087))(Store(path), Store(bytes)));
        Assert.Equal(bytes, (byte[])Bindings.ObjectStore.Get(During(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(1086))(Store(path))))!);

        // The file does not end in a line feed, so the appended text continues the last line: ä,
        // then U+FFFD for the byte 0xFF as text reading decodes it, then more.
        NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(1092))(Store(path), Store(new List<string> { "more" })));
        Assert.Equal(["a", "ä\uFFFDmore"], (string[])Bindings.ObjectStore.Get(During(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(1088))(Store(path))))!);

        var directory = (delegate* unmanaged[Cdecl]<int, int>)Slot(1098);
        // A folder that is not there and the handle 0 both answer 0; the existing folder answers
        // 1.
        Assert.Equal([0, 0, 1], During(() => new[] { directory(Store(Path.Combine(folder, "nothing here"))), directory(0), directory(Store(folder)) }));
    }

    [Fact]
    public void Arguments_of_another_kind_fail_before_the_file_is_touched()
    {
        string path = Path.Combine(folder, "kept.txt");
        File.WriteAllText(path, "kept");
        var writeArray = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(1089);
        var writeSequence = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(1090);
        // A list of strings is no string array and an int array is no sequence of strings, so each
        // slot must reject the object behind the second handle. Had a slot opened the file for
        // writing before that check, the text compared below would be gone.
        Fails(() => writeArray(Store(path), Store(new List<string> { "a" })));
        Fails(() => writeSequence(Store(path), Store(new int[] { 1 })));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(1084))(Store(new object())));
        Assert.Equal("kept", File.ReadAllText(path));

        // The sequence slot takes any enumeration of texts, the array slot the array.
        NativeSide.DuringUpdate(() => writeSequence(Store(path), Store(new[] { "c" })));
        Assert.Equal(["c"], File.ReadAllLines(path));
        NativeSide.DuringUpdate(() => writeArray(Store(path), Store(new[] { "d", "e" })));
        Assert.Equal(["d", "e"], File.ReadAllLines(path));
    }

    [Fact]
    public void File_system_failures_fail_the_entry()
    {
        // The parent folder is missing too, so reading and writing both fail, and the last check
        // shows that the failed write did not create that parent.
        string missing = Path.Combine(folder, "missing", "file.txt");
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(1084))(Store(missing)));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(1085))(Store(missing), Store("x")));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(1111))(Store(missing)));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, void>)Slot(1124))(Store(folder + "-missing")));
        // The handle 0 as a path is a failure when reading text, unlike in the directory question
        // of slot 1098, which answers 0.
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(1084))(0));
        Assert.False(Directory.Exists(Path.GetDirectoryName(missing)));
    }

    [MountingFact]
    public void A_file_written_whole_onto_a_full_disk_fails_and_leaves_the_old_one()
    {
        string disk = Path.Combine(folder, "small disk");
        Directory.CreateDirectory(disk);
        // The disk holds 256 KiB, so the four old bytes fit and the writes of 1 MiB (1 << 20
        // bytes) run out of space part way.
        Assert.Equal(0, EndToEnd.ProgramRun.Start("mount", TimeSpan.FromSeconds(20), "-t", "tmpfs", "-o", "size=256k", "tmpfs", disk).Code);
        try
        {
            string kept = Path.Combine(disk, "save.dat");
            File.WriteAllText(kept, "kept");
            string big = new('x', 1 << 20);
            // The four ways to write a whole file, as text, bytes, array and sequence, are each
            // tried against the same old file, so one that truncated it first would be caught by
            // the read below.
            Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(1085))(Store(kept), Store(big)));
            Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(1087))(Store(kept), Store(new byte[1 << 20])));
            Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(1089))(Store(kept), Store(new[] { big })));
            Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(1090))(Store(kept), Store(Enumerable.Repeat(big, 1))));
            Assert.Equal("kept", File.ReadAllText(kept));
            // Nothing but the old file may remain: a partly written helper file would go on
            // filling the disk.
            Assert.Equal(["save.dat"], Directory.GetFiles(disk).Select(Path.GetFileName));
        }
        finally
        {
            // Unmounting comes before Dispose, which could not delete the folder while a disk is
            // mounted inside it.
            EndToEnd.ProgramRun.Start("umount", TimeSpan.FromSeconds(20), disk);
        }
    }

    /// <summary>
    /// A folder on a FAT disk (a memory stick), which keeps no permissions and refuses to change them: a file written
    /// again is written, where giving the new file the old one's permissions failed and each file could be written once.
    /// </summary>
    [MountingFact("mkfs.vfat", "fusefat")]
    public void A_file_on_a_disk_that_keeps_no_permissions_is_written_again()
    {
        string image = Path.Combine(folder, "stick.img"), disk = Path.Combine(folder, "stick");
        Directory.CreateDirectory(disk);
        // SetLength gives an empty image of 8 MiB (8 << 20 bytes), and the using closes it before
        // mkfs.vfat formats it.
        using (var made = File.Create(image))
            made.SetLength(8 << 20);
        Assert.Equal(0, EndToEnd.ProgramRun.Start("mkfs.vfat", TimeSpan.FromSeconds(20), image).Code);
        Assert.Equal(0, EndToEnd.ProgramRun.Start("fusefat", TimeSpan.FromSeconds(20), "-o", "rw+", image, disk).Code);
        try
        {
            string save = Path.Combine(disk, "save.txt");
            // The first pass creates the file and the next two replace it, which is where
            // permissions of an old file come into play.
            foreach (string text in (string[])["first", "second", "third"])
                ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(1085))(Store(save), Store(text));
            Assert.Equal("third", File.ReadAllText(save));
            Assert.Equal(["save.txt"], Directory.GetFiles(disk).Select(Path.GetFileName));
        }
        finally
        {
            EndToEnd.ProgramRun.Start("umount", TimeSpan.FromSeconds(20), disk);
        }
    }

    /// <summary>
    /// é takes two bytes in UTF-8, so 127 of them and one letter make 2 × 127 + 1 = 255 bytes in
    /// only 128 characters; the limit must be met in bytes.
    /// </summary>
    [Fact]
    public void Files_whose_names_fill_what_a_folder_holds_are_written_whole_each_to_its_own()
    {
        // 255 bytes each, with no room left for a mark of the new file's: two share all but their last letter.
        string[] names = [new string('\u00E9', 127) + "a", new string('\u00E9', 127) + "b", new string('n', 255)];
        var writeText = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(1085);
        for (int i = 0; i < names.Length; i++)
        {
            string path = Path.Combine(folder, names[i]);
            // The first write creates the file and the second replaces it, so both paths run with
            // a name of full length.
            NativeSide.DuringUpdate(() => writeText(Store(path), Store("old " + i)));
            NativeSide.DuringUpdate(() => writeText(Store(path), Store("new " + i)));
        }
        // GetFiles promises no order, so both sides are sorted by ordinal value. Equality also
        // proves that no helper file was left over.
        Assert.Equal(names.Order(StringComparer.Ordinal), Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // The number in each text tells the files apart: had the two names that differ in their
        // last letter met in one file, a wrong number would show here.
        Assert.Equal(["new 0", "new 1", "new 2"], names.Select(name => File.ReadAllText(Path.Combine(folder, name))));
        // A name one byte too long is the system's to refuse, in words.
        Fails(() => writeText(Store(Path.Combine(folder, new string('n', 256))), Store("x")));
    }

    [Fact]
    public void A_path_whose_bytes_are_not_UTF_8_is_refused_before_a_file_is_touched()
    {
        // Two names that differ only in a byte that is no UTF-8 would both read as one name, and reach one file.
        int Raw(string ascii, byte odd)
        {
            // Builds a zero-terminated C string ending in the odd byte. The folder's path has to
            // be ASCII, since this encoding turns other letters into question marks. The array
            // stays pinned while the native call reads it and returns the string's handle.
            byte[] bytes = [.. System.Text.Encoding.ASCII.GetBytes(Path.Combine(folder, ascii)), odd, 0];
            fixed (byte* text = bytes)
                return ((delegate* unmanaged[Cdecl]<byte*, int>)NativeSide.Core(1))(text);
        }
        // This is the name that a lenient decoder would make of save followed by a bad byte, so a
        // slot that decoded so would hit this very file.
        string kept = Path.Combine(folder, "save\uFFFD");
        File.WriteAllText(kept, "kept");
        // 0xFF and 0xFE occur nowhere in UTF-8, and 0xC3 opens a two-byte letter whose second byte
        // is missing. The bad path is tried as the target of a write, as the argument of slot 1068
        // and as the destination of a move.
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(1085))(Raw("save", 0xFF), Store("lost")));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, void>)Slot(1068))(Raw("save", 0xFE)));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(1095))(Store(kept), Raw("moved", 0xC3)));
        // The questions whether a file or folder is there answer no, as for any path no file can have.
        Assert.Equal(0, During(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(1069))(Raw("save", 0xFF))));
        // With this folder present, a lenient decoding of the path would answer 1 instead of 0.
        Directory.CreateDirectory(Path.Combine(folder, "dir\uFFFD"));
        Assert.Equal(0, During(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(1098))(Raw("dir", 0xFF))));
        Assert.Equal("kept", File.ReadAllText(kept));
        Assert.Equal([kept], Directory.GetFiles(folder));

        // The replacement character written as the UTF-8 it is names that file, as any other letter would.
        int Text(string text)
        {
            // Here U+FFFD arrives as its own three bytes EF BF BD, which is valid UTF-8, so
            // writing, reading and moving must all work.
            byte[] bytes = [.. System.Text.Encoding.UTF8.GetBytes(text), 0];
            fixed (byte* start = bytes)
                return ((delegate* unmanaged[Cdecl]<byte*, int>)NativeSide.Core(1))(start);
        }
        NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(1085))(Text(kept), Store("new")));
        Assert.Equal("new", Bindings.ObjectStore.Get(During(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(1084))(Text(kept)))));
        string moved = Path.Combine(folder, "moved\uFFFD");
        NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(1095))(Text(kept), Text(moved)));
        Assert.Equal([moved], Directory.GetFiles(folder));
    }

    [Fact]
    public void A_write_time_set_in_universal_time_is_read_back_and_its_record_is_unchanged()
    {
        string path = Path.Combine(folder, "dated");
        File.WriteAllText(path, "");
        var when = new DateTime(2020, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        int record = Bindings.StructStore<DateTime>.Store(when);
        // The time is passed as the handle of a stored DateTime; the slot must leave that record
        // as it was, as the next check shows.
        NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(1079))(Store(path), record));
        Assert.Equal(when, Bindings.StructStore<DateTime>.Get(record));
        int read = During(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(1081))(Store(path)));
        // Reading the time stores a record of its own, so a caller that changes or releases one
        // handle does not touch the other.
        Assert.NotEqual(record, read);
        Assert.Equal(when, Bindings.StructStore<DateTime>.Get(read));
        Assert.Equal(when, File.GetLastWriteTimeUtc(path));
    }

    [Fact]
    public void Each_new_event_arguments_is_its_own_and_the_shared_empty_one_is_one()
    {
        // Slot 1127 gives a new handle at each call, whereas both calls of slot 1128 give one
        // handle, which leads to EventArgs.Empty itself.
        var make = (delegate* unmanaged[Cdecl]<int>)Slot(1127);
        var shared = (delegate* unmanaged[Cdecl]<int>)Slot(1128);
        var handles = During(() => new[] { make(), make(), shared(), shared() });
        Assert.NotEqual(handles[0], handles[1]);
        Assert.Equal(handles[2], handles[3]);
        Assert.Same(EventArgs.Empty, Bindings.ObjectStore.Get(handles[2]));
    }
}
