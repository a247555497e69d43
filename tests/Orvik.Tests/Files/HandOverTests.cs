/*
 * Checks what happens to the packaged archive once the library reports that it is initialised: it
 * is copied into the data folder unless a copy of the recorded size is there, and then announced
 * to the library. The constructor boots a host, points AssetsPath at a folder with a small archive
 * and records its size. A test then arranges the data folder, calls Initialise to report and run
 * frames, and compares the disk, the logged lines and the calls the native side received. A last
 * test calls the extraction of sound entries directly.
 */
using System;
using System.IO;
using System.IO.Compression;
using System.Linq;
using KilnEngine;
using Orvik.Android;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Files;

/// <summary>The hand-over of the packaged archive when the library reports that it is initialised.</summary>
public sealed unsafe class HandOverTests : IDisposable
{
    /// <summary>
    /// The archive must be sent before the return is reported. Tests with a failed copy expect the
    /// same two calls, so that a failure never leaves the library waiting.
    /// </summary>
    static readonly string[] Announced = ["SendFileToNative Assets.zip 10", "OrvikInitializedReturn"];

    readonly HostFixture host = HostFixture.Boot();
    /// <summary>
    /// AssetsPath is static and outlives the test, so its value is kept here and put back by
    /// Dispose. Field initialisers run in order, so this reads it after the host has booted.
    /// </summary>
    readonly string assetsBefore = ApplicationPaths.AssetsPath;
    readonly string assets;
    readonly byte[] packaged = Archives.Of(("readme.txt", "the packaged archive"));

    public HandOverTests()
    {
        assets = Path.Combine(host.DataFolder, "packaged");
        Directory.CreateDirectory(assets);
        ApplicationPaths.AssetsPath = assets;
        File.WriteAllBytes(Path.Combine(assets, "StreamingAssets.zip"), packaged);
        host.Frames(1);
        // The size recorded here decides whether a local copy is kept or replaced, so it must
        // match the packaged file.
        Orvik.KilnMain.Main.StreamingAssetsSize = packaged.Length;
    }

    public void Dispose()
    {
        ApplicationPaths.AssetsPath = assetsBefore;
        host.Dispose();
    }

    /// <summary>
    /// The copy has another name than its source: StreamingAssets.zip becomes
    /// StreamingAssets/Assets.zip.
    /// </summary>
    string Local => Path.Combine(host.DataFolder, "StreamingAssets", "Assets.zip");

    void WriteLocal(byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Local)!);
        File.WriteAllBytes(Local, bytes);
    }
    string Levels => Path.Combine(host.DataFolder, "StreamingAssets", "levels");
    string Tranis => Path.Combine(host.DataFolder, "levels", "tranis");

    /// <summary>
    /// The report may return before a copy is done, so frames are run for the rest of the work.
    /// </summary>
    void Initialise(int frames = 3)
    {
        Part16.UOrvikKilnBridge_SetOrvikInitialized();
        host.Frames(frames);
    }

    // The traces logged with failures.
    string[] FailureTraces() => host.Lines.Zip(host.StackTraces).Where(l => l.First.Kind == LogKind.Exception).Select(l => l.Second).ToArray();

    // The errors and failures logged, each with its kind.
    string[] Told() => host.Lines.Where(l => l.Kind is LogKind.Error or LogKind.Exception).Select(l => l.Kind + " " + l.Text).ToArray();

    [Fact]
    public void A_missing_copy_is_written_the_old_extractions_go_and_the_library_hears_in_order()
    {
        Directory.CreateDirectory(Levels);
        Directory.CreateDirectory(Tranis);

        Initialise();

        Assert.Equal(packaged, File.ReadAllBytes(Local));
        Assert.False(Directory.Exists(Levels));
        Assert.False(Directory.Exists(Tranis));
        // The copy is written under this name first and then renamed, so a finished hand-over
        // leaves none behind.
        Assert.False(File.Exists(Local + ".part"));
        Assert.Equal(Announced, NativeSide.StartupCalls);
    }

    [Fact]
    public void A_copy_of_the_recorded_size_is_kept_and_the_library_hears_at_once()
    {
        Directory.CreateDirectory(Levels);
        // As long as the packaged archive but all zeros: the size alone is compared, so this copy
        // counts as current.
        var same = new byte[packaged.Length];
        WriteLocal(same);

        Part16.UOrvikKilnBridge_SetOrvikInitialized();

        // Checked before another frame runs, because without a copy to make the announcement comes
        // within the report itself.
        Assert.Equal(Announced, NativeSide.StartupCalls);
        host.Frames(3);
        Assert.Equal(same, File.ReadAllBytes(Local));
        // Old extractions are deleted along with a replaced copy, so a kept copy keeps them.
        Assert.True(Directory.Exists(Levels));
    }

    [Fact]
    public void A_copy_of_another_size_is_replaced()
    {
        WriteLocal([1, 2, 3]);

        Initialise();

        Assert.Equal(packaged, File.ReadAllBytes(Local));
    }

    [Fact]
    public void An_unreadable_packaged_archive_deletes_nothing_is_reported_and_still_announced()
    {
        File.Delete(Path.Combine(assets, "StreamingAssets.zip"));
        Directory.CreateDirectory(Levels);
        // Three bytes differ from the recorded size, which forces the attempt to copy.
        WriteLocal([1, 2, 3]);

        Initialise();

        // The packaged archive has to be read before anything is deleted; otherwise the old copy
        // and its extractions would be lost with nothing to replace them.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Local));
        Assert.True(Directory.Exists(Levels));
        // Why the read failed, then what was not done, reported with the hand-over's origin and no trace.
        Assert.Equal(
            [
                $"Error The file {Path.Combine(assets, "StreamingAssets.zip")} could not be read: Could not find file '{Path.Combine(assets, "StreamingAssets.zip")}'.",
                $"Exception IOException: The game archive was not copied to {Local}: the packaged archive could not be read.",
            ],
            Told());
        // Assert.All also passes on an empty list; the comparison above is what proves that a
        // failure was logged.
        Assert.All(FailureTraces(), trace => Assert.Equal("", trace));
        Assert.Equal(Announced, NativeSide.StartupCalls);
    }

    [Fact]
    public void A_failed_write_is_reported_and_the_archive_still_announced()
    {
        // A folder in the copy's place makes the final rename fail.
        Directory.CreateDirectory(Local);
        // Turns crash reports on, so that the failure is also written to a file in crash-reports.
        Part16.KilnMain_SetExceptionReportEnabled(1);

        Initialise();

        // Where the native side enabled crash reports, the failure is one, with the hand-over as its origin.
        var report = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(host.DataFolder, "crash-reports"))));
        Assert.Contains("from = SendStreamingAssetsToOrvikTask", report);

        // One line that says what to mend, not a failure of the program's with its trace.
        Assert.Equal([$"Exception IOException: The game archive could not be copied to {Local}: a folder stands in its place."], Told());
        Assert.All(FailureTraces(), trace => Assert.Equal("", trace));
        // The rename failed after the bytes were written, so the partial file has to be removed on
        // this path too.
        Assert.False(File.Exists(Local + ".part"));
        Assert.Equal(Announced, NativeSide.StartupCalls);
    }

    [Fact]
    public void A_copy_folder_that_cannot_be_made_is_reported_and_the_archive_still_announced()
    {
        // A file in the folder's place: the folder of the copy cannot be made, nor the copy written.
        File.WriteAllText(Path.Combine(host.DataFolder, "StreamingAssets"), "not a folder");

        Initialise();

        Assert.Contains($"Exception IOException: The game archive could not be copied to {Local}: {Path.Combine(host.DataFolder, "StreamingAssets")} is a file.", Told());
        Assert.Equal(Announced, NativeSide.StartupCalls);
    }

    [Fact]
    public void Sound_entries_are_extracted_by_file_name_inside_their_folders_and_never_twice()
    {
        // Zip entries store times in steps of two seconds, so an even second is needed to get the
        // same time back.
        var stamp = new DateTime(2024, 5, 6, 7, 8, 10);
        using var buffer = new MemoryStream();
        // Closing the archive writes its directory, so the buffer is complete only after this
        // block; leaveOpen keeps the buffer usable then.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            // One name each for an extension in mixed case, a kind that is not extracted, an
            // absolute path, a path that climbs out and a folder.
            foreach (var name in new[] { "sounds/Hit.Wav", "a.ogg", "/abs/Song.mp3", "../../Climb.wav", "folder/" })
            {
                var entry = zip.CreateEntry(name);
                // The time has to be set before the entry is opened, since an archive being
                // created refuses it afterwards.
                entry.LastWriteTime = stamp;
                if (!name.EndsWith('/'))
                {
                    using var output = entry.Open();
                    output.Write("RIFF"u8);
                }
            }
        }

        StreamingAssetsToOrvik.ExtractAllMp3AndWavFromStreamingAssets(buffer.ToArray());

        var wav = StreamingAssetsToOrvik.WavFolder;
        var mp3 = StreamingAssetsToOrvik.Mp3Folder;
        Assert.Equal(["Climb.wav", "Hit.Wav"], Directory.GetFiles(wav).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(["Song.mp3"], Directory.GetFiles(mp3).Select(Path.GetFileName));
        Assert.Empty(Directory.GetFiles(host.DataFolder, "*", SearchOption.TopDirectoryOnly));
        // Zip times carry no zone, so the extracted file has the same clock reading taken as UTC.
        Assert.Equal(DateTime.SpecifyKind(stamp, DateTimeKind.Utc), File.GetLastWriteTimeUtc(wav + "Hit.Wav"));

        // The changed text shows that a second extraction skips a file that is already there.
        File.WriteAllText(wav + "Hit.Wav", "changed");
        StreamingAssetsToOrvik.ExtractAllMp3AndWavFromStreamingAssets(buffer.ToArray());
        Assert.Equal("changed", File.ReadAllText(wav + "Hit.Wav"));
    }
}
