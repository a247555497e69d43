using Zell3D.Client;
using System;
using System.Collections;
using System.IO;
using System.IO.Compression;
using KilnEngine;
using NativeScript;
using Scripting.Engine;
using Scripting.File;

namespace Orvik.Android;

/// <summary>
/// Hands the packaged game archive over to the native side once it is initialised: the local copy
/// "StreamingAssets/Assets.zip" of the data folder is made to match the packaged "StreamingAssets.zip", and the
/// native side hears of "Assets.zip" and then that start-up may go on.
/// </summary>
sealed class StreamingAssetsToOrvik : ScriptComponent
{
    public const string LocalName = "Assets.zip";
    const string Origin = "SendStreamingAssetsToOrvikTask";

    /// <summary>What StreamingAssetsToOrvik keeps in one engine run, part of <see cref="HostFilesState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>The component of the running scene, set when the scene starts.</summary>
        public StreamingAssetsToOrvik? Instance;

        /// <summary>A hand-over asked for before the component started (by a library initialised in its Init).</summary>
        public bool Asked;
    }

    static Kept State => AreaState<HostFilesState>.Current.StreamingAssetsToOrvik;
    public static StreamingAssetsToOrvik? Instance { get => State.Instance; private set => State.Instance = value; }

    static string P => KilnMain.CheckCustomPersistentDataPath();
    static char S => TFiles.fileseparator;

    public static string LocalCopyPath => P + "/StreamingAssets/" + LocalName;

    protected override void OnStart()
    {
        Kept state = State;
        state.Instance = this;
        if (state.Asked)
        {
            state.Asked = false;
            SendStreamingAssetsToOrvik();
        }
    }

    /// <summary>Starts the hand-over now, or, before the scene's component has started, as it starts.</summary>
    public static void HandOver()
    {
        if (Instance is { } handOver)
            handOver.SendStreamingAssetsToOrvik();
        else
            State.Asked = true;
    }

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }

    public void SendStreamingAssetsToOrvik() => KilnMain.ExecuteTask(SendStreamingAssetsToOrvikTask());

    IEnumerator SendStreamingAssetsToOrvikTask()
    {
        try
        {
            DeleteOldTranisUncryptedDirectory();
            Directory.CreateDirectory(P + "/StreamingAssets/");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The native side waits for the announcement to go on starting: a data folder that cannot be
            // tidied or written to is reported, and the hand-over goes on.
            Report($"The data folder {P} could not be made ready for the game archive: {StartPaths.Why(P + "/StreamingAssets", failure)}.");
        }
        var local = new FileInfo(LocalCopyPath);
        if (local.Exists && local.Length == KilnMain.Main.StreamingAssetsSize)
        {
            FinallyInitialize();
            yield break;
        }
        byte[]? bytes = null;
        var reading = StartTask(StreamingAssetsReader.ReadAllBytesTask(StreamingAssetsReader.PackagedArchivePath, read => bytes = read));
        while (!reading.IsDone)
            yield return null;
        try
        {
            // Nothing is deleted unless the packaged archive was read: a failed read keeps the old copy and its
            // extractions (the read has said why).
            if (bytes is null)
            {
                Report($"The game archive was not copied to {LocalCopyPath}: the packaged archive could not be read.");
            }
            else
            {
                DeleteDirectory(P + "/StreamingAssets/levels");
                WholeFile.Write(LocalCopyPath, bytes);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Report($"The game archive could not be copied to {LocalCopyPath}: {StartPaths.Why(LocalCopyPath, failure)}.");
        }
        FinallyInitialize();
    }

    // A folder or a full disk in the data folder is the user's to mend: the report (a crash report too, where the
    // native side enabled them) says what and why in one line, without the trace of a fault of the program.
    static void Report(string text) => KilnMain.SendException(new IOException(text), Origin);

    public static void DeleteOldTranisUncryptedDirectory() => DeleteDirectory(P + S + "levels" + S + "tranis");

    static void DeleteDirectory(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>While calls are allowed: "Assets.zip" is announced, then start-up may go on.</summary>
    public static void FinallyInitialize()
    {
        if (!NativeTypedDelegates.canSendEventsToOrvik)
            return;
        NativeTypedDelegates.SendFileToNative(LocalName);
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.OrvikInitializedReturn();
    }

    /// <summary>Writes the WAV and MP3 entries of a game archive into their folders; errors pass to the caller.</summary>
    public static void ExtractAllMp3AndWavFromStreamingAssets(byte[] filebytes)
    {
        using var zip = new ZipArchive(new MemoryStream(filebytes, writable: false), ZipArchiveMode.Read);
        foreach (var entry in zip.Entries)
            parseZipEntry(entry, zip);
    }

    public static string WavFolder => P + S + "StreamingAssets" + S + "levels" + S + "wav" + S;
    public static string Mp3Folder => P + S + "StreamingAssets" + S + "levels" + S + "mp3" + S;

    /// <summary>
    /// Writes one entry when it is a WAV or MP3 file, under its file name alone (folders inside the archive are
    /// dropped), never over an existing file, with the entry's time as its file times.
    /// </summary>
    public static void parseZipEntry(ZipArchiveEntry theEntry, ZipArchive zf2)
    {
        if (theEntry.FullName.EndsWith('/') || theEntry.FullName.EndsWith('\\'))
            return;
        // Only the last part of the name is kept, so that "/x", "a/../x" or "..\x" cannot name a place outside the folders.
        var fileName = theEntry.FullName[(theEntry.FullName.AsSpan().LastIndexOfAny(TFiles.fileseparatorsChar) + 1)..];
        Directory.CreateDirectory(WavFolder);
        Directory.CreateDirectory(Mp3Folder);
        if (fileName.Length == 0 || fileName == "." || fileName == "..")
            return;
        var extension = Path.GetExtension(fileName).ToLowerInvariant();
        var target = extension switch
        {
            ".wav" => WavFolder + fileName,
            ".mp3" => Mp3Folder + fileName,
            _ => null,
        };
        if (target is null || File.Exists(target))
            return;
        var bytes = ZipEntries.Read(theEntry, AssetArchive.MaxFileBytes);
        var stream = new TStream(bytes) { Size = bytes.Length };
        stream.SaveToFile(target, 0);
        TFiles.SetUTCFileModTime(target, TTime.convertDateTimeToUnixtime(DateTime.SpecifyKind(theEntry.LastWriteTime.DateTime, DateTimeKind.Utc)));
    }
}
