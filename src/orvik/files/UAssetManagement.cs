using System.Collections.Generic;
using System.Text;
using KilnEngine;
using Zell3D.Client;

namespace Orvik;

/// <summary>Asset-archive management for the native side: loading an archive from a game file, listing archives and their contents, and the scene tree as text.</summary>
public static class UAssetManagement
{
    /// <summary>Loads the game file named by the text behind the path's last "/"; a file the store does not hold loads nothing.</summary>
    public static void LoadBundle(string archivePath)
    {
        var file = archivePath[(archivePath.LastIndexOf('/') + 1)..];
        var stream = UOrvikKilnBridge.getFileAsTStream(file);
        if (stream is null)
        {
            Log.Write("LoadBundle " + archivePath + ": the native file store has no file " + file);
            return;
        }
        try
        {
            BundleAssetDictionary.LoadAssetArchiveAtPath(archivePath, true, stream._data ?? []);
        }
        finally
        {
            stream.Dispose();
        }
    }

    public static bool AssetArchiveLoaded(string bundlename) => BundleAssetDictionary.ContainsAssetArchive(bundlename);

    public static bool AssetArchiveContains(string bundlename, string? assetName) =>
        BundleAssetDictionary.GetAssetArchive(bundlename) is { } archive && archive.Contains(assetName);

    /// <summary>The asset names ending in <paramref name="pattern"/> (all for none), joined by ","; messages for an empty or unknown archive.</summary>
    public static string ListAssetArchiveContent(string bundlename, string? pattern)
    {
        var names = BundleAssetDictionary.ListAssetArchiveContent(bundlename);
        if (names is null)
        {
            var text = new StringBuilder(" no package named").Append(bundlename).Append(" loaded bundles=");
            foreach (var loaded in BundleAssetDictionary.LoadedAssetArchives())
                text.Append(loaded).Append(',');
            return text.ToString();
        }
        if (names.Length == 0)
            return " emptypackage" + bundlename;
        var passing = new List<string>();
        foreach (var name in names)
        {
            if (string.IsNullOrEmpty(pattern) || name.EndsWith(pattern, System.StringComparison.Ordinal))
                passing.Add(name);
        }
        return string.Join(",", passing);
    }

    public static string[] LoadedAssetArchivesList() => BundleAssetDictionary.LoadedAssetArchives();

    /// <summary>Every object of the active scene in pre-order, one a line, "--" per level; a line break after each root's block.</summary>
    public static string ListSceneTransform()
    {
        var roots = new List<SceneObject>();
        SceneManager.ActiveScene.GetRootObjects(roots);
        var text = new StringBuilder();
        foreach (var root in roots)
            text.Append(PreOrderTraversal(root, 0)).Append('\n');
        return text.ToString();
    }

    public static string PreOrderTraversal(SceneObject sceneObject, int level)
    {
        var text = new StringBuilder();
        Traverse(sceneObject.Transform, level, text);
        return text.ToString();
    }

    static void Traverse(Transform at, int level, StringBuilder text)
    {
        for (var i = 0; i < level; i++)
            text.Append("--");
        text.Append(at.SceneObject!.Name).Append('\n');
        for (var i = 0; i < at.ChildCount; i++)
            Traverse(at.GetChild(i), level + 1, text);
    }
}
