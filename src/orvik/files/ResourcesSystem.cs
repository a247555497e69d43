using System.Collections.Generic;
using System.Text;
using KilnEngine;

namespace Zell3D.Client;

/// <summary>
/// The archive password, the level-content archive (what all levels share) and the asset archives of levels,
/// and the lookups of templates, materials, sprites and text assets in them by their asset path.
/// </summary>
public static partial class ResourcesSystem
{
    public const string AssetFolder = "assets/Levels/resourcesassetbundle/";

    /// <summary>The archive password, read from the settings with the salt when this class is first used.</summary>
    public static byte[] key = ReadKeys();

    public static AssetArchive? levelscontentAssetArchive;
    public static bool useLevelAssetArchive = true;
    public static AssetArchive? levelAssetArchive;
    public static readonly Dictionary<string, AssetArchive?> levelAssetArchives = new();
    public static bool CRYPTEDLEVELBUNDLES = true;
    public static List<string>? allPaths;
    public static bool baseBundleLoaded;
    public static bool USELEVELCONTENT = true;

    /// <summary>The file suffix of a kind's assets; other kinds, text assets among them, carry their own extension in the path.</summary>
    public static string GetSuffix<T>()
    {
        var kind = typeof(T);
        if (kind == typeof(Material))
            return ".mat";
        if (kind == typeof(SceneObject))
            return ".prefab";
        if (kind == typeof(Sprite))
            return ".asset";
        if (kind == typeof(EngineObject))
            return ".prefab";
        return "";
    }

    public static string formatedPath<T>(string path) => AssetFolder + path.ToLowerInvariant() + GetSuffix<T>();

    /// <summary>The resource from the level-content archive first (while <see cref="USELEVELCONTENT"/>), then from the current level's archive.</summary>
    public static T? Load<T>(string path) where T : EngineObject
    {
        var full = formatedPath<T>(path);
        if (USELEVELCONTENT && levelscontentAssetArchive is null)
        {
            Log.Write("ResourcesSystem.Load the levels content archive is not loaded, path=" + full);
            return null;
        }
        T? found = null;
        if (USELEVELCONTENT)
            found = ArchiveAssets.Load<T>(levelscontentAssetArchive!, full);
        if (found is null && levelAssetArchive is not null)
            found = ArchiveAssets.Load<T>(levelAssetArchive, full);
        if (found is null && levelAssetArchive is not null)
            Log.Error("ResourcesSystem.Load not found path=" + full + " in " + levelAssetArchive.Name + " assets=" + Listed(levelAssetArchive));
        return found;
    }

    /// <summary>The level-content archive's objects of exactly kind <typeparamref name="T"/> from every asset whose name holds the path.</summary>
    public static T[] LoadAll<T>(string path) where T : EngineObject
    {
        if (levelscontentAssetArchive is null)
            return [];
        allPaths ??= [.. levelscontentAssetArchive.GetAllAssetNames()];
        var lower = path.ToLowerInvariant();
        var result = new List<T>();
        foreach (var name in allPaths)
        {
            if (name.Contains(lower))
                result.AddRange(ArchiveAssets.LoadWithSubAssets<T>(levelscontentAssetArchive, name));
        }
        return result.ToArray();
    }

    /// <summary>Makes a level's archive current, loading it from <paramref name="bundleBytes"/> the first time the map is named.</summary>
    public static void SetLevelAssetArchive(string mapName, byte[]? bundleBytes)
    {
        if (!levelAssetArchives.ContainsKey(mapName))
        {
            AssetArchive? archive = null;
            if (bundleBytes is not null)
            {
                // A decryption failure reaches the caller, and the map stays unknown, so that it can be tried again.
                var plain = CRYPTEDLEVELBUNDLES ? Cipher.Decrypt(bundleBytes, key) : bundleBytes;
                archive = AssetArchive.LoadFromMemory(plain, mapName, out var problem);
                if (archive is null)
                    Log.Error("ResourcesSystem.SetLevelAssetArchive " + mapName + ": " + problem);
            }
            levelAssetArchives[mapName] = archive;
        }
        levelAssetArchive = levelAssetArchives[mapName];
    }

    public static void SetLevelscontentAssetArchive(AssetArchive? archive)
    {
        levelscontentAssetArchive = archive;
        if (archive is not null)
            baseBundleLoaded = true;
        Log.Write("ResourcesSystem.SetLevelscontentAssetArchive assets=" + (archive is null ? "" : Listed(archive)));
    }

    // Each name followed by the two characters backslash and n, as the log viewers expect.
    static string Listed(AssetArchive archive)
    {
        var text = new StringBuilder();
        foreach (var name in archive.GetAllAssetNames())
            text.Append(name).Append("\\n");
        return text.ToString();
    }

    static byte[] ReadKeys()
    {
        var (password, salt) = ArchiveKeys.Read(ArchiveKeys.SettingsPath(ApplicationPaths.AssetsPath));
        if (Cipher.salt.Length == 0)
            Cipher.salt = salt;
        return password;
    }

    /// <summary>Back to the state of a process that has loaded nothing.</summary>
    internal static void Reset()
    {
        levelscontentAssetArchive = null;
        useLevelAssetArchive = true;
        levelAssetArchive = null;
        levelAssetArchives.Clear();
        CRYPTEDLEVELBUNDLES = true;
        allPaths = null;
        baseBundleLoaded = false;
        USELEVELCONTENT = true;
    }
}
