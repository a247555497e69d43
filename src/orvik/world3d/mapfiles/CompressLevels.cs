using Orvik3D;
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
    /// <summary>What CompressLevels keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public bool SAVEMAPTOZIPHACK;
        public string? password;
        public readonly Dictionary<string, byte[]> savedToZip = new();
        public readonly Dictionary<string, byte[]> loadedFromZip = new();
        public readonly Dictionary<string, bool> loadedFromZipOK = new();
        public bool LOADMAPTOZIPHACKFORALLMAPFILES;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.CompressLevels;
    public static bool SAVEMAPTOZIPHACK { get => State.SAVEMAPTOZIPHACK; set => State.SAVEMAPTOZIPHACK = value; }
    /// <summary>The map files written while <see cref="SAVEMAPTOZIPHACK"/> is on, by file name without its folder.</summary>
    public static Dictionary<string, byte[]> savedToZip => State.savedToZip;
    public static Dictionary<string, byte[]> loadedFromZip => State.loadedFromZip;
    public static Dictionary<string, bool> loadedFromZipOK => State.loadedFromZipOK;
    public static bool LOADMAPTOZIPHACKFORALLMAPFILES { get => State.LOADMAPTOZIPHACKFORALLMAPFILES; set => State.LOADMAPTOZIPHACKFORALLMAPFILES = value; }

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
            if (!string.IsNullOrEmpty(State.password))
                throw new NotSupportedException("password-protected level bundles are not read");
            var read = new List<(string Name, byte[] Bytes)>();
            foreach (var entry in archive.Entries)
            {
                if (entry.FullName.EndsWith('/') || entry.Name.Length == 0)
                    continue;
                read.Add((entry.FullName, ZipEntries.Read(entry, MaxEntryBytes)));
            }
            foreach (var (name, bytes) in read)
                State.loadedFromZip[name] = bytes;
            State.loadedFromZipOK[mapName] = true;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or NotSupportedException or ArgumentException)
        {
            Log.Error("error reading map levelbundle for map=" + mapName);
            State.loadedFromZipOK[mapName] = false;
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
        State.savedToZip[filename[(slash + 1)..]] = bytes;
    }
}
