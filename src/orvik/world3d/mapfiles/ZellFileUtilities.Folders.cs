using System;
using System.Collections.Generic;
using System.IO;
using KilnEngine;

namespace Zell3D.Utils;

public static partial class ZellFileUtilities
{
    /// <summary>
    /// Creates a folder and its parents when missing: under the persistent data folder with <paramref name="external"/>
    /// (never outside it), else where the name says, a name under "Assets/" standing for the packaged assets folder.
    /// </summary>
    public static void CreateDirectory(string directory, bool external) =>
        Directory.CreateDirectory(external ? ConvertToExternalPath(directory) : OnDisk(directory));

    public static void CreateExportDirectory() => CreateDirectory(ExportDirectory, false);

    /// <summary>
    /// The files of a folder as "Assets/…" paths where they lie in the packaged assets folder, in the order the file
    /// system gives, ".meta" names left out. <paramref name="onlyExtension"/> is a comma-separated list of accepted
    /// extensions without dots, in any case ("PNG,jpg"); empty accepts all. With <paramref name="recursive"/> the
    /// files of every subfolder follow, subfolder by subfolder. A folder that does not exist holds no files.
    /// </summary>
    public static List<string> GetFilePathListInDirectory(string directory, string onlyExtension, bool recursive)
    {
        if (directory.EndsWith('\\') || directory.EndsWith('/'))
            directory = directory[..^1];
        string[] accepted = onlyExtension.Length == 0 ? [] : Array.ConvertAll(onlyExtension.ToLowerInvariant().Split(','), e => "." + e);
        var found = new List<string>();
        List(OnDisk(directory), accepted, recursive, found);
        return found;
    }

    public static List<string> GetFileNameListInDirectory(string directory)
    {
        List<string> paths = GetFilePathListInDirectory(directory, "", false);
        for (int i = 0; i < paths.Count; i++)
            paths[i] = GetAssetNameFromPath(paths[i]);
        return paths;
    }

    static void List(string folder, string[] accepted, bool recursive, List<string> into)
    {
        if (!Directory.Exists(folder))
            return;
        string shown = AsStored(folder);
        foreach (string file in Directory.EnumerateFiles(folder))
        {
            string name = Path.GetFileName(file);
            if (name.Contains(".meta", StringComparison.Ordinal))
                continue;
            if (accepted.Length > 0 && Array.IndexOf(accepted, Path.GetExtension(name).ToLowerInvariant()) < 0)
                continue;
            into.Add(shown + "/" + name);
        }
        if (recursive)
        {
            foreach (string sub in Directory.EnumerateDirectories(folder))
                List(Path.GetFullPath(sub), accepted, true, into);
        }
    }

    /// <summary>A name under "Assets/" lies in the packaged assets folder (never outside it); any other is taken as it stands.</summary>
    static string OnDisk(string path) => path == "Assets" || path.StartsWith("Assets/", StringComparison.Ordinal)
        ? Inside(ApplicationPaths.AssetsPath, path["Assets".Length..])
        : path;

    /// <summary>A folder as the storage layer names it: "/" between parts, the packaged assets folder as "Assets".</summary>
    static string AsStored(string folder)
    {
        string shown = folder.Replace('\\', '/');
        string assets = Path.GetFullPath(ApplicationPaths.AssetsPath).Replace('\\', '/').TrimEnd('/');
        return shown == assets || shown.StartsWith(assets + "/", StringComparison.Ordinal) ? "Assets" + shown[assets.Length..] : shown;
    }

    /// <summary>
    /// An image file (PNG, or another kind the decoder reads) decoded into a new texture of its size; a missing file gives a new empty
    /// 2 x 2 texture, and one that cannot be decoded is logged and gives the texture as the decoder left it.
    /// </summary>
    public static Texture2D LoadPNG(string filePath)
    {
        var texture = new Texture2D(2, 2);
        if (!File.Exists(filePath))
            return texture;
        if (!texture.LoadImage(File.ReadAllBytes(filePath)))
            Log.Warning("The image " + filePath + " could not be decoded: it stays an empty 2 x 2 texture.");
        return texture;
    }
}
