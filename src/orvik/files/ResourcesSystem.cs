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

    /// <summary>What ResourcesSystem keeps in one engine run, part of <see cref="HostFilesState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>The archives' password, read from the run's assets folder as it starts.</summary>
        public byte[] key = [];
        public AssetArchive? levelscontentAssetArchive;
        public bool useLevelAssetArchive = true;
        public AssetArchive? levelAssetArchive;
        public readonly Dictionary<string, AssetArchive?> levelAssetArchives = new();
        public bool CRYPTEDLEVELBUNDLES = true;
        public List<string>? allPaths;
        public bool baseBundleLoaded;
        public bool USELEVELCONTENT = true;
    }

    static Kept State => AreaState<HostFilesState>.Current.ResourcesSystem;
    public static byte[] key { get => State.key; set => State.key = value; }
    public static AssetArchive? levelscontentAssetArchive { get => State.levelscontentAssetArchive; set => State.levelscontentAssetArchive = value; }
    public static bool useLevelAssetArchive { get => State.useLevelAssetArchive; set => State.useLevelAssetArchive = value; }
    public static AssetArchive? levelAssetArchive { get => State.levelAssetArchive; set => State.levelAssetArchive = value; }
    public static Dictionary<string, AssetArchive?> levelAssetArchives => State.levelAssetArchives;
    /// <summary>Whether a level's archive is decrypted before it is loaded; on from the start.</summary>
    public static bool CRYPTEDLEVELBUNDLES { get => State.CRYPTEDLEVELBUNDLES; set => State.CRYPTEDLEVELBUNDLES = value; }
    /// <summary>The asset names of the level-content archive, taken at the first <see cref="LoadAll"/>; none before.</summary>
    public static IReadOnlyList<string>? allPaths => State.allPaths;
    public static bool baseBundleLoaded { get => State.baseBundleLoaded; set => State.baseBundleLoaded = value; }
    public static bool USELEVELCONTENT { get => State.USELEVELCONTENT; set => State.USELEVELCONTENT = value; }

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
        var kept = State;
        var full = formatedPath<T>(path);
        if (kept.USELEVELCONTENT && kept.levelscontentAssetArchive is null)
        {
            Log.Write("ResourcesSystem.Load the levels content archive is not loaded, path=" + full);
            return null;
        }
        T? found = null;
        if (kept.USELEVELCONTENT)
            found = ArchiveAssets.Load<T>(kept.levelscontentAssetArchive!, full);
        if (found is null && kept.levelAssetArchive is not null)
            found = ArchiveAssets.Load<T>(kept.levelAssetArchive, full);
        if (found is null && kept.levelAssetArchive is not null)
            Log.Error("ResourcesSystem.Load not found path=" + full + " in " + kept.levelAssetArchive.Name + " assets=" + Listed(kept.levelAssetArchive));
        return found;
    }

    /// <summary>The level-content archive's objects of exactly kind <typeparamref name="T"/> from every asset whose name holds the path.</summary>
    public static T[] LoadAll<T>(string path) where T : EngineObject
    {
        if (State.levelscontentAssetArchive is null)
            return [];
        State.allPaths ??= [.. State.levelscontentAssetArchive.GetAllAssetNames()];
        var lower = path.ToLowerInvariant();
        var result = new List<T>();
        foreach (var name in State.allPaths)
        {
            if (name.Contains(lower))
                result.AddRange(ArchiveAssets.LoadWithSubAssets<T>(State.levelscontentAssetArchive, name));
        }
        return result.ToArray();
    }

    /// <summary>Makes a level's archive current, loading it from <paramref name="bundleBytes"/> the first time the map is named.</summary>
    public static void SetLevelAssetArchive(string mapName, byte[]? bundleBytes)
    {
        var kept = State;
        if (!kept.levelAssetArchives.ContainsKey(mapName))
        {
            AssetArchive? archive = null;
            if (bundleBytes is not null)
            {
                // A decryption failure reaches the caller, and the map stays unknown, so that it can be tried again.
                var plain = kept.CRYPTEDLEVELBUNDLES ? Cipher.Decrypt(bundleBytes, kept.key, mapName) : bundleBytes;
                archive = AssetArchive.LoadFromMemory(plain, mapName, out var problem);
                if (archive is null)
                    Log.Error("ResourcesSystem.SetLevelAssetArchive " + mapName + ": " + problem);
            }
            kept.levelAssetArchives[mapName] = archive;
        }
        kept.levelAssetArchive = kept.levelAssetArchives[mapName];
    }

    public static void SetLevelscontentAssetArchive(AssetArchive? archive)
    {
        State.levelscontentAssetArchive = archive;
        if (archive is not null)
            State.baseBundleLoaded = true;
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

    /// <summary>The archives' password and salt as the run's assets folder has them.</summary>
    internal static void ReadKeys()
    {
        var (password, salt) = ArchiveKeys.Read(ArchiveKeys.SettingsPath(ApplicationPaths.AssetsPath));
        if (Cipher.salt.Length == 0)
            Cipher.salt = salt;
        State.key = password;
    }
}
