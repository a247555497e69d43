using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;

namespace KilnEngine;

/// <summary>
/// A loaded asset archive: a zip whose "manifest.json" names its assets (see docs/asset-archives.md). Asset names
/// match without regard to case. Objects are made on first load and kept, so that two loads of one name give
/// the same object, until the archive is unloaded. Main thread only.
/// </summary>
public sealed partial class AssetArchive
{
    readonly ZipArchive zip;
    // Asset name (any case) → the zip entry holding it.
    readonly Dictionary<string, ZipArchiveEntry> entries;
    readonly string[] names;
    // Asset name → its main object and sub-objects, once loaded.
    readonly Dictionary<string, EngineObject[]> loaded = new(StringComparer.OrdinalIgnoreCase);
    readonly HashSet<string> loading = new(StringComparer.OrdinalIgnoreCase);

    AssetArchive(string name, ZipArchive zip, Dictionary<string, ZipArchiveEntry> entries, string[] names)
    {
        Name = name;
        this.zip = zip;
        this.entries = entries;
        this.names = names;
    }

    public string Name { get; set; }

    /// <summary>False once <see cref="Unload"/> has run; an unloaded archive finds nothing.</summary>
    public bool IsLoaded { get; private set; } = true;

    /// <summary>The asset names in manifest order, as the manifest writes them.</summary>
    public string[] GetAllAssetNames() => IsLoaded ? (string[])names.Clone() : [];

    public bool Contains(string? name) => IsLoaded && name is not null && entries.ContainsKey(name);

    /// <summary>The asset's main object, or none when the archive holds no such asset.</summary>
    public EngineObject? LoadAsset(string name) => LoadAssetWithSubAssets(name) is { Length: > 0 } all ? all[0] : null;

    /// <summary>The asset's main object when it is a <typeparamref name="T"/>, else its first sub-object that is one.</summary>
    public T? LoadAsset<T>(string name) where T : EngineObject => (T?)LoadAsset(name, typeof(T));

    public EngineObject? LoadAsset(string name, Type kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        foreach (var found in LoadAssetWithSubAssets(name))
        {
            if (kind.IsInstanceOfType(found))
                return found;
        }
        return null;
    }

    /// <summary>The main object and the sub-objects of exactly kind <typeparamref name="T"/>, in the loader's order.</summary>
    public T[] LoadAssetWithSubAssets<T>(string name) where T : EngineObject
    {
        var kept = new List<T>();
        foreach (var found in LoadAssetWithSubAssets(name))
        {
            if (found.GetType() == typeof(T))
                kept.Add((T)found);
        }
        return kept.ToArray();
    }

    /// <summary>The main object followed by the sub-objects; empty when the archive holds no such asset.</summary>
    public EngineObject[] LoadAssetWithSubAssets(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!IsLoaded || !entries.TryGetValue(name, out var entry))
            return [];
        if (loaded.TryGetValue(name, out var known) && Array.TrueForAll(known, o => o.IsAlive))
            return (EngineObject[])known.Clone();
        // A file that names others (a material its textures, a template its meshes) may not come round to itself.
        if (!loading.Add(entry.FullName))
            throw new InvalidDataException($"The asset {entry.FullName} of the archive {Name} refers back to itself.");
        EngineObject[] made;
        try
        {
            var bytes = ReadEntry(entry);
            made = AssetLoaders.Load(new AssetFile(entry.FullName, bytes, this));
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The asset {entry.FullName} of the archive {Name} cannot be read: {failure.Message}", failure);
        }
        finally
        {
            loading.Remove(entry.FullName);
        }
        loaded[name] = made;
        return (EngineObject[])made.Clone();
    }

    /// <summary>The raw bytes of an asset's file, for loaders whose files refer to others; none when the archive holds no such asset.</summary>
    public byte[]? ReadBytes(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return IsLoaded && entries.TryGetValue(name, out var entry) ? ReadEntry(entry) : null;
    }

    /// <summary>Every object loaded from this archive and still alive.</summary>
    public IReadOnlyList<EngineObject> LoadedObjects
    {
        get
        {
            var all = new List<EngineObject>();
            foreach (var objects in loaded.Values)
            {
                foreach (var o in objects)
                {
                    if (o.IsAlive)
                        all.Add(o);
                }
            }
            return all;
        }
    }

    /// <summary>Releases the archive; with <paramref name="unloadAllLoadedObjects"/> the objects made from it are destroyed too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (!IsLoaded)
            return;
        IsLoaded = false;
        if (unloadAllLoadedObjects)
        {
            foreach (var o in LoadedObjects)
                EngineObject.DestroyNow(o, allowAssets: true);
        }
        loaded.Clear();
        zip.Dispose();
    }

    public override string ToString() => Name;
}
