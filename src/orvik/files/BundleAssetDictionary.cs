using System;
using System.Collections.Generic;
using KilnEngine;
using static Orvik3D.BrevelPackageNamer;

namespace Zell3D.Client;

/// <summary>The loaded asset archives by short name, with the byte count each was loaded from. A failed load keeps its name with no archive.</summary>
public static class BundleAssetDictionary
{
    public const string base3dassetsstring = "base3dassets";
    public const string levelscontentstring = "levelscontent";
    public const string playercharacterstring = "playercharacter";

    /// <summary>What BundleAssetDictionary keeps in one engine run, part of <see cref="HostFilesState"/>.</summary>
    internal sealed class Kept : IDisposable
    {
        public readonly List<AssetArchive> loadedAssetArchives = [];
        public readonly Dictionary<string, AssetArchive?> loadedAssetArchivesDic = new();
        public readonly Dictionary<string, int> loadedAssetArchivesSizeDic = new();

        /// <summary>A run's archives are unloaded with every object loaded from them.</summary>
        public void Dispose()
        {
            var archives = new HashSet<AssetArchive>(loadedAssetArchives);
            foreach (var archive in loadedAssetArchivesDic.Values)
                if (archive is not null)
                    archives.Add(archive);
            foreach (var archive in archives)
                archive.Unload(true);
        }
    }

    static Kept State => AreaState<HostFilesState>.Current.BundleAssetDictionary;

    public static void AddToAssetArchivesLoaded(string name, AssetArchive? archive, int bytesSize)
    {
        if (archive is not null)
            State.loadedAssetArchives.Add(archive);
        State.loadedAssetArchivesDic[name] = archive;
        State.loadedAssetArchivesSizeDic[name] = bytesSize;
    }

    /// <summary>Unloads the name's archive with every object loaded from it and forgets the name.</summary>
    public static void UnloadAssetArchive(string name)
    {
        if (State.loadedAssetArchivesDic.TryGetValue(name, out var archive) && archive is not null)
        {
            archive.Unload(true);
            State.loadedAssetArchives.Remove(archive);
        }
        State.loadedAssetArchivesDic.Remove(name);
        State.loadedAssetArchivesSizeDic.Remove(name);
    }

    public static bool ContainsAssetArchive(string name) => State.loadedAssetArchivesDic.ContainsKey(name);

    public static int GetAssetArchiveSize(string name) => State.loadedAssetArchivesSizeDic.TryGetValue(name, out var size) ? size : -1;

    public static AssetArchive? GetAssetArchive(string name) => State.loadedAssetArchivesDic.GetValueOrDefault(name);

    /// <summary>
    /// The file name cut before its last "-" and again before the one before: «levels/town-android-.assetbundle»
    /// gives «town». With one dash only the first cut is made, and with none the name without its extension is used.
    /// </summary>
    public static string GetBundleNameFromPath(string path)
    {
        var name = path[(path.LastIndexOfAny(['/', '\\']) + 1)..];
        var dash = name.LastIndexOf('-');
        if (dash < 0)
            return System.IO.Path.GetFileNameWithoutExtension(name);
        name = name[..dash];
        dash = name.LastIndexOf('-');
        return dash < 0 ? name : name[..dash];
    }

    public static BrevelResourceType KindOfPath(string path) =>
        path.EndsWith(".levelbundle", StringComparison.Ordinal) ? BrevelResourceType.LevelBundle
        : path.EndsWith(".staticbundle", StringComparison.Ordinal) ? BrevelResourceType.StaticBundle
        : BrevelResourceType.AssetArchive;

    /// <summary>
    /// Loads the bytes as the archive its path names, unless one of that name is loaded (with <paramref name="forcereload"/>:
    /// of the same byte count). A failed load is not kept as loaded, so that the next call tries again; a failed
    /// decryption reaches the caller.
    /// </summary>
    public static string? LoadAssetArchiveAtPath(string path, bool forcereload, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var name = GetBundleNameFromPath(path);
        if (forcereload && ContainsAssetArchive(name))
        {
            if (GetAssetArchiveSize(name) == bytes.Length && GetAssetArchive(name) is not null)
                return name;
            UnloadAssetArchive(name);
        }
        var archive = GetAssetArchive(name);
        if (archive is null)
        {
            if (ContainsAssetArchive(name))
                UnloadAssetArchive(name);
            using var loader = new ResourcesSystem.LoadAssetArchive(name, bytes, KindOfPath(path), true, null);
            loader.Load();
            archive = loader.assetArchive;
            if (archive is not null)
                State.loadedAssetArchivesSizeDic[name] = bytes.Length;
        }
        if (archive is not null)
            return name;
        Log.Write("no asset bundle at=" + path);
        return null;
    }

    /// <summary>Null for an unknown name, else the archive's asset names (none when the name holds no archive).</summary>
    public static string[]? ListAssetArchiveContent(string name) =>
        State.loadedAssetArchivesDic.TryGetValue(name, out var archive) ? archive?.GetAllAssetNames() ?? [] : null;

    public static string[] LoadedAssetArchives() => [.. State.loadedAssetArchivesDic.Keys];

    /// <summary>
    /// At quit: every archive lets go of its file, while what was loaded from it stays alive; the names stay
    /// registered.
    /// </summary>
    public static void UnloadAllKeepingObjects()
    {
        foreach (var archive in State.loadedAssetArchives)
            archive.Unload(false);
    }

    /// <summary>Unloads every archive with its objects and forgets every name.</summary>
    public static void UnloadAll()
    {
        foreach (var name in LoadedAssetArchives())
            UnloadAssetArchive(name);
        foreach (var archive in State.loadedAssetArchives)
            archive.Unload(true);
        State.loadedAssetArchives.Clear();
    }
}
