/*
 * Forwards to the static members of AssetLoadingExtension, so no entry takes an instance and the
 * picture list is shared by all callers.
 */
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik;

namespace NativeScript;

/// <summary>Image and model loading from the native side's files, and its list of loading pictures.</summary>
[Entries(Part = 10)]
static class AssetLoadingExtensionEntries
{
    /// <summary>
    /// Hands out the list held in the static field, not a copy, so edits to it are seen by later
    /// callers.
    /// </summary>
    [Entry(1002, "G7228")] public static List<string>? GetLoadingGifs() => AssetLoadingExtension.loadingGifs;
    /// <summary>
    /// Replaces the whole list; null is stored without a check.
    /// </summary>
    [Entry(1003, "G7229")] public static void SetLoadingGifs(List<string>? value) => AssetLoadingExtension.loadingGifs = value;
    [Entry(1004, "G7231")] public static Texture2D? DuplicateTextureAndYFlip(Texture2D? texture) => AssetLoadingExtension.DuplicateTextureAndYFlip(texture);
    [Entry(1005, "G7232")] public static Texture2D? LoadImage(string name) => AssetLoadingExtension.LoadImage(name);
    [Entry(1006, "G7233")] public static SceneObject? LoadObj(string objName) => AssetLoadingExtension.LoadObj(objName);
    [Entry(1007, "G7234")] public static SceneObject? LoadObjWithMaterials(string objName, string mtlName) => AssetLoadingExtension.LoadObj(objName, mtlName);
}
