using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Turns the files of asset archives into engine objects, by file extension. A loader gives the file's main
/// object first and then its sub-objects (a model's meshes and clips). A file whose extension has no loader
/// becomes a <see cref="TextAsset"/>, so that an archive only ever creates kinds registered here.
/// </summary>
public static class AssetLoaders
{
    /// <summary>Reads one file; it throws when the file is damaged, and the archive reports that as the file's failure.</summary>
    public delegate EngineObject[] Loader(in AssetFile file);

    static Kept State => AreaState<AssetsState>.Current.AssetLoaders;

    /// <summary>The loaders a run registered, part of <see cref="AssetsState"/>.</summary>
    internal sealed class Kept
    {
        public readonly Dictionary<string, Loader> byExtension = new(StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>Makes <paramref name="load"/> the loader of files ending in <paramref name="extension"/> (".png"), replacing an earlier one.</summary>
    public static void Register(string extension, Loader load)
    {
        ArgumentException.ThrowIfNullOrEmpty(extension);
        ArgumentNullException.ThrowIfNull(load);
        if (extension[0] != '.')
            throw new ArgumentException($"An extension starts with a dot: \"{extension}\".", nameof(extension));
        State.byExtension[extension] = load;
    }

    internal static EngineObject[] Load(in AssetFile file)
    {
        var extension = System.IO.Path.GetExtension(file.Name);
        if (State.byExtension.TryGetValue(extension, out var load))
        {
            var loaded = load(file);
            if (loaded.Length == 0 || Array.IndexOf(loaded, null) >= 0)
                throw new InvalidOperationException($"The loader of \"{extension}\" files gave no object for {file.Name}.");
            return loaded;
        }
        return [new TextAsset(file.Bytes.Span) { Name = file.ObjectName }];
    }
}
