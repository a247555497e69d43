/*
 * Builds an archive in memory that follows the naming rules AssetArchive checks on opening.
 * WriteFolder gathers files from disk and hands them to Write, which checks and sorts the names,
 * then stores the manifest followed by the files. Sorted names and a fixed time stamp keep the
 * result independent of input order and clock.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Text.Json;

namespace KilnEngine;

/// <summary>Writes asset archives: the files under their asset names and the manifest that lists them, in name order.</summary>
public static class AssetArchiveWriter
{
    // Fixed time stamps make the same content give the same bytes.
    static readonly DateTimeOffset Stamp = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Write(IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        var sorted = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        // The ordinal dictionary would keep both "a.png" and "A.png", which the reader refuses as
        // a duplicate, so this set catches them.
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, bytes) in files)
        {
            if (!AssetArchive.IsSafeName(name) || name == AssetArchive.ManifestName)
                throw new ArgumentException($"\"{name}\" cannot name an asset: it must be a relative path without \"..\".", nameof(files));
            if (!seen.Add(name))
                throw new ArgumentException($"Two assets are named \"{name}\" (names match without regard to case).", nameof(files));
            sorted[name] = bytes ?? throw new ArgumentException($"The asset \"{name}\" has no bytes.", nameof(files));
        }
        using var buffer = new MemoryStream();
        // Disposing the zip writes its central directory, so this block must end before the buffer
        // is copied out.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            // These property names become the JSON keys that AssetArchive looks up; renaming one
            // makes the archive unreadable.
            var manifest = new { format = AssetArchive.Format, version = AssetArchive.Version, assets = new List<string>(sorted.Keys) };
            Add(zip, AssetArchive.ManifestName, JsonSerializer.SerializeToUtf8Bytes(manifest));
            foreach (var (name, bytes) in sorted)
                Add(zip, name, bytes);
        }
        return buffer.ToArray();
    }

    /// <summary>Every file below <paramref name="folder"/>, named by <paramref name="prefix"/> and its path below the folder with "/" between folders.</summary>
    public static byte[] WriteFolder(string folder, string prefix = "")
    {
        var files = new List<KeyValuePair<string, byte[]>>();
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            // The prefix is joined as given: "ui/" yields "ui/a.png", but "ui" yields "uia.png".
            // Backslash separators must be replaced because IsSafeName refuses them.
            var relative = Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/');
            files.Add(new(prefix + relative, File.ReadAllBytes(file)));
        }
        return Write(files);
    }

    static void Add(ZipArchive zip, string name, byte[] bytes)
    {
        var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        // Must be set before the entry is opened; a zip being created rejects the change
        // afterwards.
        entry.LastWriteTime = Stamp;
        using var output = entry.Open();
        output.Write(bytes);
    }
}
