/*
 * Cuts path texts into resource paths, names, extensions and folders by string work alone, with
 * '/' as the one folder separator and a fallback result where a separator or dot is missing.
 */
using System.Collections.Immutable;
namespace Zell3D.Utils;

public static partial class ZellFileUtilities
{
    /// <summary>A resource path: the archive and effect folders removed, and with <paramref name="removeSuffix"/> the file extension.</summary>
    public static string GetAssetPathFromResources(string path, bool removeSuffix)
    {
        // Each folder text is removed wherever it occurs, not just at the start.
        var result = path.Replace("Assets/Levels/ResourcesAssetBundle/", "")
            .Replace(DirUtils.DecalsDirectory, "")
            .Replace(DirUtils.ParticlesDirectory, "")
            .Replace(DirUtils.ambientSoundsDirectory, "")
            .Replace(DirUtils.skyboxesDirectory, "")
            .Replace("Assets/Levels/Resources/", "");
        if (!removeSuffix)
            return result;
        if (result.EndsWith(TemplateExtension, System.StringComparison.Ordinal))
            return result[..^TemplateExtension.Length];
        foreach (var suffix in FourLetterSuffixes)
        {
            if (result.EndsWith(suffix, System.StringComparison.Ordinal))
                return result[..^4];
        }
        return result;
    }

    /// <summary>The object-template file extension, 7 characters with its dot.</summary>
    public const string TemplateExtension = ".prefab";

    /// <summary>
    /// Each entry must be 4 characters with its dot, because the caller cuts a fixed 4; matching
    /// respects case, so ".fbx" stays.
    /// </summary>
    static readonly ImmutableArray<string> FourLetterSuffixes = [".png", ".psd", ".txt", ".mat", ".FBX"];

    public static string GetAssetNameFromPath(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>
    /// Gives "txt" for "a/b.json.txt"; a path without a dot comes back whole.
    /// </summary>
    public static string GetAssetExtensionFromPath(string path)
    {
        var dot = path.LastIndexOf('.');
        return dot < 0 ? path : path[(dot + 1)..];
    }

    public static string GetAssetNameFromPathWithoutExtension(string path)
    {
        // Taking the name first keeps a folder's dot out of the search: "a.b/c" gives "c".
        var name = GetAssetNameFromPath(path);
        var dot = name.LastIndexOf('.');
        return dot < 0 ? name : name[..dot];
    }

    /// <summary>
    /// No trailing slash is kept; "a/b.txt" gives "a".
    /// </summary>
    public static string GetPathFromFilePath(string filePath)
    {
        var slash = filePath.LastIndexOf('/');
        return slash < 0 ? "" : filePath[..slash];
    }
}
