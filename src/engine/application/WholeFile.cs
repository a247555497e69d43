using System;
using System.IO;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// Writes a file whole or not at all: into "….part" beside it, flushed to the disk, then renamed over it. A crash
/// or a full disk at any moment leaves the old file or the new one, and a write that fails takes its part away again.
/// A path that is a symbolic link is written through to the file the link names, and the link stays as it is.
/// </summary>
public static class WholeFile
{
    /// <summary>Replaces <paramref name="path"/> with what <paramref name="write"/> puts in the stream it is given.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        // Renamed over, a link would become a plain file, and the file it names would keep the old bytes.
        path = Target(path);
        Interlocked.Increment(ref writing);
        try
        {
            WriteWhole(path, write);
        }
        finally
        {
            // A signal that ends the program at once waits for the writes under way, and ends it here.
            if (Interlocked.Decrement(ref writing) == 0)
                LastWriteOver?.Invoke();
        }
    }

    // The writes under way, on any thread.
    static int writing;

    internal static bool Writing => Volatile.Read(ref writing) > 0;

    /// <summary>Run on the writer's thread when the last write under way is over (the quit signals listen to it).</summary>
    internal static Action? LastWriteOver;

    static void WriteWhole(string path, Action<Stream> write)
    {
        string part = path + ".part";
        bool opened = false;
        try
        {
            using (var stream = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                opened = true;
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            // A rename within one folder replaces the file in one step: a reader sees the old file or the new one.
            File.Move(part, path, overwrite: true);
        }
        catch when (opened)
        {
            // Only a part this write made: one it could not open may be another writer's, still being written.
            try
            {
                File.Delete(part);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
            }
            throw;
        }
    }

    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>
    /// The file that <paramref name="path"/> stands for: the end of its chain of symbolic links (which need not be
    /// there yet), else the path itself, also for a loop of links, which fails where the file is opened.
    /// </summary>
    public static string Target(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true) is { } target ? target.FullName : path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }
}
