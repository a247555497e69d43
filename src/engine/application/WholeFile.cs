using System;
using System.IO;

namespace KilnEngine;

/// <summary>
/// Writes a file whole or not at all: into "….part" beside it, flushed to the disk, then renamed over it. A crash
/// or a full disk at any moment leaves the old file or the new one, and a write that fails takes its part away again.
/// </summary>
public static class WholeFile
{
    /// <summary>Replaces <paramref name="path"/> with what <paramref name="write"/> puts in the stream it is given.</summary>
    public static void Write(string path, Action<Stream> write)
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
}
