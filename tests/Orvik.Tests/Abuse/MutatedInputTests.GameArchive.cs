/*
 * Builds an intact zip of game sounds and checks what the host's extraction makes of damaged
 * copies. The extraction writes to folders on disk, so the read empties them first, extracts, then
 * compares the files found there with the sounds that were packed. Foreign bytes raise
 * AcceptedDamage, while missing files count as a refusal.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using Orvik.Android;
using Orvik.Tests.World3D;

namespace Orvik.Tests.Abuse;

public sealed partial class MutatedInputTests
{
    static readonly Dictionary<string, byte[]> gameSounds = new()
    {
        ["step.wav"] = File.ReadAllBytes(Path.Combine(Village.ContentFolder, "..", "assets", "step.wav")),
        ["tone.mp3"] = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "data", "tone.mp3")),
    };

    /// <summary>A game archive with a sound of each kind in its folders and a file that is not extracted.</summary>
    static byte[] GameArchive()
    {
        using var buffer = new MemoryStream();
        // Disposed before the buffer is copied, because closing the archive writes the zip's
        // central directory.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in new[] { ("levels/wav/step.wav", gameSounds["step.wav"]), ("levels/mp3/tone.mp3", gameSounds["tone.mp3"]), ("about.txt", "about"u8.ToArray()) })
            {
                // Closed on each pass, since an archive being created allows one open entry at a
                // time.
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        }
        return buffer.ToArray();
    }

    /// <summary>Extracts the sounds as the hand-over does, into empty folders; each file written is byte for byte the packed one.</summary>
    static bool ReadGameArchive(byte[] bytes)
    {
        // Files left by an earlier seed would otherwise be counted as this one's.
        foreach (var folder in new[] { StreamingAssetsToOrvik.WavFolder, StreamingAssetsToOrvik.Mp3Folder })
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        StreamingAssetsToOrvik.ExtractAllMp3AndWavFromStreamingAssets(bytes);
        var written = 0;
        foreach (var folder in new[] { StreamingAssetsToOrvik.WavFolder, StreamingAssetsToOrvik.Mp3Folder })
        {
            // Throws if the extraction did not create the folder again.
            foreach (var file in Directory.GetFiles(folder))
            {
                var content = File.ReadAllBytes(file);
                if (!System.Linq.Enumerable.Any(gameSounds.Values, s => s.AsSpan().SequenceEqual(content)))
                    throw new AcceptedDamage($"{Path.GetFileName(file)} was written with other bytes than were packed");
                written++;
            }
        }
        // With two sounds packed, one file written gives 1 == 2, a refusal.
        return written == gameSounds.Count;
    }
}
