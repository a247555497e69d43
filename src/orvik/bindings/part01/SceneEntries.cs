/*
 * Forwards queries and a few changes on a Scene to the engine's own members. Release acts on the
 * store that holds the record, while the other methods take the scene itself, by value or by ref.
 * Root objects can be fetched as an array or written into a list the caller owns.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>The scene record: a handle that the scene manager interprets.</summary>
[Entries(Part = 1)]
[BoxPair(117, typeof(Scene))]
static class SceneEntries
{
    [Entry(103, "G2117")] public static void Release(int handle) => Bindings.StructStore<Scene>.Remove(handle);
    /// <summary>
    /// This is the scene's own handle, not the struct store key that Release expects.
    /// </summary>
    [Entry(104, "G2118")] public static int GetHandle(Scene self) => self.Handle;
    [Entry(105, "G2119")] public static string GetPath(Scene self) => self.Path;
    [Entry(106, "G2120")] public static string GetName(Scene self) => self.Name;
    /// <summary>
    /// The exclamation mark only quiets the compiler: a null name reaches Rename unchanged.
    /// </summary>
    [Entry(107, "G2121")] public static void SetName(ref Scene self, string? value) => self.Rename(value!);
    [Entry(108, "G2123")] public static bool IsLoaded(Scene self) => self.IsLoaded;
    [Entry(109, "G2124")] public static int GetBuildIndex(Scene self) => self.BuildIndex;
    [Entry(110, "G2125")] public static bool IsDirty(Scene self) => self.IsDirty;
    [Entry(111, "G2126")] public static int GetRootCount(Scene self) => self.RootCount;
    [Entry(112, "G2127")] public static bool IsSubScene(Scene self) => self.IsSubScene;
    [Entry(113, "G2128")] public static void SetIsSubScene(ref Scene self, bool value) => self.IsSubScene = value;
    [Entry(114, "G2130")] public static bool IsValid(ref Scene self) => self.IsValid;
    [Entry(115, "G2131", NewHandle = true)] public static SceneObject[] GetRootObjects(ref Scene self) => self.GetRootObjects();
    /// <summary>
    /// Arg.Given handles the nullable list, under its parameter name, before the scene is asked;
    /// results arrive in that list, not as a return value.
    /// </summary>
    [Entry(116, "G2132")] public static void GetRootObjectsInto(ref Scene self, List<SceneObject>? rootSceneObjects) => self.GetRootObjects(Arg.Given(rootSceneObjects, nameof(rootSceneObjects)));
}
