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

    /// <summary>
    /// Every file entry into <see cref="loadedFromZip"/>, all or none: a damaged archive (a bad entry, a wrong
    /// checksum) is logged, marks the map as not read and leaves the table as it was.
    /// </summary>
    public static void ReadMap(string mapName, Stream stream)
    {
        Thread.CurrentThread.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        ZipArchive? archive = null;
        try
        {
            archive = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false);
            if (!string.IsNullOrEmpty(password))
                throw new NotSupportedException("password-protected level bundles are not read");
            var read = new List<(string Name, byte[] Bytes)>();
            foreach (var entry in archive.Entries)
            {
                if (entry.FullName.EndsWith('/') || entry.Name.Length == 0)
                    continue;
                read.Add((entry.FullName, ZipEntries.Read(entry, MaxEntryBytes)));
            }
            foreach (var (name, bytes) in read)
                loadedFromZip[name] = bytes;
            loadedFromZipOK[mapName] = true;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or NotSupportedException or ArgumentException)
        {
            Log.Error("error reading map levelbundle for map=" + mapName);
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

    public static void AddToZip(string filename, byte[] bytes)
    {
        var slash = Math.Max(filename.LastIndexOf('/'), filename.LastIndexOf('\\'));
        savedToZip[filename[(slash + 1)..]] = bytes;
    }
}
