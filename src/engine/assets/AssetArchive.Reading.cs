/*
 * Opens an archive held in memory, checking all of it that the manifest describes before any asset
 * is read. LoadFromMemory tests the signature, opens the zip and passes it to Open, which checks
 * the manifest and ties each listed name to its zip entry. Only the manifest is unpacked here;
 * asset contents are read through ReadEntry when they are asked for. The zip belongs to the
 * returned archive on success and is disposed when the archive is refused.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Text.Json;

namespace KilnEngine;

public sealed partial class AssetArchive
{
    public const string ManifestName = "manifest.json";
    public const string Format = "kiln-asset-archive";

    /// <summary>The newest manifest version this engine reads.</summary>
    public const int Version = 1;

    // Limits against damaged or hostile archives: no single file or total above these is read.
    public const long MaxFileBytes = 512L << 20;
    /// <summary>
    /// The L matters: as an int, 2 &lt;&lt; 30 would wrap to -2147483648 and each archive with
    /// content would exceed the limit.
    /// </summary>
    public const long MaxTotalBytes = 2L << 30;
    public const int MaxAssets = 65536;
    const int MaxManifestBytes = 8 << 20;

    /// <summary>The archive in <paramref name="bytes"/>, or none when they hold no readable archive.</summary>
    public static AssetArchive? LoadFromMemory(byte[] bytes, string name = "") => LoadFromMemory(bytes, name, out _);

    /// <summary>
    /// The archive in <paramref name="bytes"/>, or none with the reason in <paramref name="problem"/>: bytes that
    /// are no zip, a damaged zip, a missing or bad manifest, a newer version, names that leave the archive's
    /// folder, or sizes beyond the limits. The archive keeps <paramref name="bytes"/>: the caller must not change them.
    /// </summary>
    public static AssetArchive? LoadFromMemory(byte[] bytes, string name, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        // The length test comes first so that empty or tiny input is refused rather than indexed
        // past its end.
        if (bytes.Length < 4 || bytes[0] != 'P' || bytes[1] != 'K')
        {
            problem = "the bytes are no zip archive";
            return null;
        }
        ZipArchive zip;
        try
        {
            zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
        }
        catch (InvalidDataException failure)
        {
            problem = "the zip archive is damaged: " + failure.Message;
            return null;
        }
        try
        {
            var archive = Open(name ?? "", zip, out problem);
            // A refusal returns no archive that could later dispose the zip through Unload, so it
            // is released here.
            if (archive is null)
                zip.Dispose();
            return archive;
        }
        catch (Exception failure) when (failure is InvalidDataException or JsonException or IOException)
        {
            // Damage can also surface after the zip has opened, while entries are looked up or the
            // manifest is unpacked and parsed; malformed JSON ends here too.
            zip.Dispose();
            problem = "the zip archive is damaged: " + failure.Message;
            return null;
        }
    }

    static AssetArchive? Open(string name, ZipArchive zip, out string? problem)
    {
        var manifestEntry = zip.GetEntry(ManifestName);
        if (manifestEntry is null)
        {
            problem = "the archive has no " + ManifestName;
            return null;
        }
        // Tested before reading, because ReadEntry alone would allow the manifest the much larger
        // MaxFileBytes.
        if (manifestEntry.Length > MaxManifestBytes)
        {
            problem = "the manifest is too large";
            return null;
        }
        using var manifest = JsonDocument.Parse(ReadEntry(manifestEntry));
        var root = manifest.RootElement;
        // The kind is tested first because TryGetProperty throws on a root that is no object, such
        // as [].
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || format.GetString() != Format)
        {
            problem = $"the manifest is not of the format \"{Format}\"";
            return null;
        }
        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var number) || number < 1)
        {
            problem = "the manifest has no version";
            return null;
        }
        if (number > Version)
        {
            problem = $"the manifest has version {number}; this engine reads up to version {Version}";
            return null;
        }
        if (!root.TryGetProperty("assets", out var assets) || assets.ValueKind != JsonValueKind.Array)
        {
            problem = "the manifest lists no assets";
            return null;
        }
        if (assets.GetArrayLength() > MaxAssets)
        {
            problem = $"the manifest lists more than {MaxAssets} assets";
            return null;
        }

        // GetEntry matches the exact spelling but this dictionary ignores case, so "a.png" and
        // "A.png" count as listed twice even when the zip holds both.
        var byName = new Dictionary<string, ZipArchiveEntry>(StringComparer.OrdinalIgnoreCase);
        var names = new List<string>();
        long total = 0;
        foreach (var item in assets.EnumerateArray())
        {
            // An item that is no string becomes "", which IsSafeName refuses.
            var asset = item.ValueKind == JsonValueKind.String ? item.GetString() ?? "" : "";
            if (!IsSafeName(asset))
            {
                problem = $"the asset name \"{asset}\" leaves the archive's folder or is empty";
                return null;
            }
            if (zip.GetEntry(asset) is not { } entry)
            {
                problem = $"the asset {asset} is listed but not in the archive";
                return null;
            }
            if (!byName.TryAdd(asset, entry))
            {
                problem = $"the asset {asset} is listed twice";
                return null;
            }
            // Sizes are the unpacked lengths the zip declares. Reaching a limit exactly is
            // allowed: four files of 512 MiB total 2 GiB and pass, and one more byte is refused.
            if (entry.Length > MaxFileBytes || (total += entry.Length) > MaxTotalBytes)
            {
                problem = $"the asset {asset} makes the archive larger than its limits";
                return null;
            }
            names.Add(asset);
        }
        problem = null;
        return new AssetArchive(name, zip, byName, names.ToArray());
    }

    /// <summary>A relative name with "/" between folders, none of them empty, "." or "..".</summary>
    public static bool IsSafeName(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains('\\') || name.Contains(':') || name.Contains('\0'))
            return false;
        // Only whole parts are compared, so "a..b" passes while "a/../b" fails. "/a", "a/" and
        // "a//b" each yield an empty part and fail.
        foreach (var part in name.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
                return false;
        }
        return true;
    }

    static byte[] ReadEntry(ZipArchiveEntry entry) => ZipEntries.Read(entry, MaxFileBytes);
}
