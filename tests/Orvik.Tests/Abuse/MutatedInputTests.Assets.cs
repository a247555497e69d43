using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using KilnEngine;
using Orvik.Tests.World3D;

namespace Orvik.Tests.Abuse;

public sealed partial class MutatedInputTests
{
    const string Characters = "assets/Characters/";

    static byte[] Character(string name) =>
        File.ReadAllBytes(Path.Combine(Village.ContentFolder, "static", "levelscontent", "assets", "Characters", name));

    /// <summary>Loads <paramref name="name"/> from an archive in which it holds the damaged bytes and its companions are intact.</summary>
    static bool LoadFromArchive(string name, byte[] bytes, params (string Name, byte[] Bytes)[] companions)
    {
        var files = new List<KeyValuePair<string, byte[]>> { new(name, bytes) };
        foreach (var (other, content) in companions)
            files.Add(new(other, content));
        var archive = AssetArchive.LoadFromMemory(AssetArchiveWriter.Write(files), "damaged")!;
        try
        {
            return archive.LoadAssetWithSubAssets(name).Length > 0;
        }
        finally
        {
            archive.Unload(unloadAllLoadedObjects: true);
        }
    }

    /// <summary>A binary model when the bytes start as one, else a text model.</summary>
    static bool ReadModel(byte[] bytes) =>
        LoadFromArchive(bytes.AsSpan().StartsWith("glTF"u8) ? "models/damaged.glb" : "models/damaged.gltf", bytes);
}
