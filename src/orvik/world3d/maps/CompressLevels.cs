using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.IO.Compression;
using System.Threading;
using KilnEngine;

/// <summary>
/// Unpacks level bundles (plain zip archives of a map's files) into one table of file name to bytes, which
/// the map storage consults before any folder. The tables live for the whole run.
/// </summary>
public static class CompressLevels
{
    public static readonly byte[] key = [7, 3, 9, 1, 4, 4, 8, 2];
    public static bool SAVEMAPTOZIPHACK;
    public static string? password;
    public static readonly Dictionary<string, byte[]> savedToZip = new();
    public static readonly Dictionary<string, byte[]> loadedFromZip = new();
    public static readonly Dictionary<string, bool> loadedFromZipOK = new();
    public static bool LOADMAPTOZIPHACKFORALLMAPFILES;

    // A bundle holds a map's few JSON files; more than this is no level bundle.
    const long MaxEntryBytes = 256L << 20;

    public static void ReadMap(string mapName, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ReadMap(mapName, new MemoryStream(bytes, writable: false));
    }

    public static void ReadMapAtPath(string mapName, string fileZipPath)
    {
        var stream = File.OpenRead(fileZipPath);
        Log.Write("ReadMap at path=" + fileZipPath + " stream length=" + stream.Length);
        ReadMap(mapName, stream);
    }

    /// <summary>Every file entry into <see cref="loadedFromZip"/>; a damaged archive is logged and marks the map as not read.</summary>
    public static void ReadMap(string mapName, Stream stream)
    {
        Thread.CurrentThread.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        ZipArchive? archive = null;
        try
        {
            archive = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false);
            if (!string.IsNullOrEmpty(password))
                throw new NotSupportedException("password-protected level bundles are not read");
            foreach (var entry in archive.Entries)
            {
                if (entry.FullName.EndsWith('/') || entry.Name.Length == 0)
                    continue;
                if (entry.Length > MaxEntryBytes)
                    throw new InvalidDataException(entry.FullName + " is too large for a map file");
                using var content = entry.Open();
                loadedFromZip[entry.FullName] = ReadFully(content);
            }
            loadedFromZipOK[mapName] = true;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or NotSupportedException or ArgumentException)
        {
            Log.Error("error reading map levelbundle for map=" + mapName + " (" + failure.Message + ")");
            loadedFromZipOK[mapName] = false;
        }
        finally
        {
            if (archive is not null)
                archive.Dispose();
            else
                stream.Dispose();
        }
    }

    public static byte[] ReadFully(Stream input)
    {
        var buffer = new byte[16384];
        using var all = new MemoryStream();
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
            all.Write(buffer, 0, read);
        return all.ToArray();
    }

    public static void AddToZip(string filename, byte[] bytes)
    {
        var slash = Math.Max(filename.LastIndexOf('/'), filename.LastIndexOf('\\'));
        savedToZip[filename[(slash + 1)..]] = bytes;
    }
}
