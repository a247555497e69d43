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
    static bool LoadFromArchive(string name, byte[] bytes, params (string Name, byte[] Bytes)[] companions) => LoadFromArchive(name, bytes, null, companions);

    static bool LoadFromArchive(string name, byte[] bytes, Action<EngineObject>? use, params (string Name, byte[] Bytes)[] companions)
    {
        var files = new List<KeyValuePair<string, byte[]>> { new(name, bytes) };
        foreach (var (other, content) in companions)
            files.Add(new(other, content));
        var archive = AssetArchive.LoadFromMemory(AssetArchiveWriter.Write(files), "damaged")!;
        try
        {
            var loaded = archive.LoadAssetWithSubAssets(name);
            if (loaded.Length > 0)
                use?.Invoke(loaded[0]);
            return loaded.Length > 0;
        }
        finally
        {
            archive.Unload(unloadAllLoadedObjects: true);
        }
    }

    const string VillageAssets = "assets/Levels/resourcesassetbundle/";

    static (string Name, byte[] Bytes)[] VillageFiles(string folder)
    {
        var root = Path.Combine(Village.ContentFolder, "level-archives", "village-zmap", "assets", "Levels", "resourcesassetbundle", folder);
        var files = new List<(string, byte[])>();
        foreach (var file in Directory.GetFiles(root))
            files.Add((VillageAssets + folder + "/" + Path.GetFileName(file), File.ReadAllBytes(file)));
        return files.ToArray();
    }

    static byte[] VillageFile(string folder, string name) => System.Array.Find(VillageFiles(folder), f => f.Name.EndsWith("/" + name)).Bytes;

    /// <summary>A template among the village's intact materials and textures, which it names, copied into the scene as a tile is.</summary>
    static bool ReadTemplate(byte[] bytes) =>
        LoadFromArchive(VillageAssets + "tiles/damaged.prefab", bytes, template => EngineObject.DestroyNow(EngineObject.Instantiate(template)),
            [.. VillageFiles("materials"), .. VillageFiles("textures")]);

    static bool ReadMaterial(byte[] bytes) => LoadFromArchive(VillageAssets + "materials/damaged.mat", bytes, VillageFiles("textures"));

    /// <summary>A binary model when the bytes start as one, else a text model.</summary>
    static bool ReadModel(byte[] bytes) =>
        LoadFromArchive(bytes.AsSpan().StartsWith("glTF"u8) ? "models/damaged.glb" : "models/damaged.gltf", bytes);
}

public sealed partial class MutatedInputTests
{
    static readonly string[] PreferenceKeys = ["level", "coins", "volume", "odd", "name"];

    const string PreferencesFile = """{"int": {"level": 3, "coins": 250}, "float": {"volume": 0.5, "odd": "NaN"}, "text": {"name": "Ann"}}""";

    /// <summary>
    /// The stored preferences read at the first use: all that the file holds, or, for a damaged file, nothing, with
    /// the file set aside.
    /// </summary>
    static bool ReadPreferences(byte[] bytes)
    {
        var file = ApplicationPaths.SettingsFile;
        var folder = Path.GetDirectoryName(file)!;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(file, bytes);
        ApplicationArea.Registration.Reset();
        ApplicationPaths.SettingsFile = file;
        try
        {
            var found = Array.FindAll(PreferenceKeys, Preferences.HasKey).Length;
            var setAside = Directory.GetFiles(folder, Path.GetFileName(file) + ".damaged-*").Length > 0;
            if (setAside && found > 0)
                throw new AcceptedDamage($"a file set aside as damaged still gave {found} preferences");
            return !setAside;
        }
        finally
        {
            foreach (var left in Directory.GetFiles(folder, Path.GetFileName(file) + "*"))
                File.Delete(left);
            ApplicationArea.Registration.Reset();
            ApplicationPaths.SettingsFile = file;
        }
    }
}

public sealed partial class MutatedInputTests
{
    const string SettingsFile = """
        {"reportMail": {"host": "mail.example", "port": 587, "address": "a@example", "displayName": "Reports", "password": "p", "trustedCertificate": "AB:CD"},
         "samples": {"levelsFolder": "/tmp/levels/", "adsAppKey": "key"}}
        """;

    /// <summary>The settings file as the crash reporter and the samples read it: damage gives their defaults, never a failure.</summary>
    static bool ReadSettings(byte[] bytes)
    {
        var file = ApplicationPaths.SettingsFile;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        try
        {
            var mail = Orvik.ReportMailSettings.Load(file);
            return mail.reportMailHost.Length > 0 && Orvik.SampleSettings.AdsAppKey is not null;
        }
        finally
        {
            // A damaged file is kept beside it.
            foreach (var left in Directory.GetFiles(Path.GetDirectoryName(file)!, Path.GetFileName(file) + "*"))
                File.Delete(left);
        }
    }
}
