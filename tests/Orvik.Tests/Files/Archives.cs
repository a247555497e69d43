using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Text;
using KilnEngine;

namespace Orvik.Tests.Files;

/// <summary>Small asset archives for the tests, and zips that break the format in one way each.</summary>
static class Archives
{
    public static readonly byte[] Password = [11, 22, 33, 44, 55, 66, 77, 88];
    public static readonly byte[] Salt = [1, 2, 3, 4, 5, 6, 7, 8];

    public static byte[] Of(params (string Name, string Text)[] files)
    {
        var list = new List<KeyValuePair<string, byte[]>>();
        foreach (var (name, text) in files)
            list.Add(new(name, Encoding.UTF8.GetBytes(text)));
        return AssetArchiveWriter.Write(list);
    }

    public static byte[] OfBytes(params (string Name, byte[] Bytes)[] files)
    {
        var list = new List<KeyValuePair<string, byte[]>>();
        foreach (var (name, bytes) in files)
            list.Add(new(name, bytes));
        return AssetArchiveWriter.Write(list);
    }

    /// <summary>A zip holding the given manifest text and files, written without the writer's checks.</summary>
    public static byte[] RawZip(string? manifest, params (string Name, string Text)[] files)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            if (manifest is not null)
                Write(zip, AssetArchive.ManifestName, manifest);
            foreach (var (name, text) in files)
                Write(zip, name, text);
        }
        return buffer.ToArray();
    }

    public static string Manifest(params string[] names) =>
        "{\"format\":\"kiln-asset-archive\",\"version\":1,\"assets\":[" + string.Join(",", System.Array.ConvertAll(names, n => "\"" + n + "\"")) + "]}";

    static void Write(ZipArchive zip, string name, string text)
    {
        using var output = zip.CreateEntry(name).Open();
        output.Write(Encoding.UTF8.GetBytes(text));
    }
}
