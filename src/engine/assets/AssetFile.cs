using System;

namespace KilnEngine;

/// <summary>One file of an asset archive as a loader sees it: its asset name, its bytes and the archive it came from.</summary>
public readonly struct AssetFile(string name, ReadOnlyMemory<byte> bytes, AssetArchive archive)
{
    /// <summary>The asset name as the manifest writes it, folders included.</summary>
    public string Name { get; } = name;

    public ReadOnlyMemory<byte> Bytes { get; } = bytes;

    /// <summary>For loaders whose files name other assets of the same archive (a material's textures).</summary>
    public AssetArchive Archive { get; } = archive;

    /// <summary>The name without folders and extension: what the loaded object is called.</summary>
    public string ObjectName => System.IO.Path.GetFileNameWithoutExtension(Name);
}
