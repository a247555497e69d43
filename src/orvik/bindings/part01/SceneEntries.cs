using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>The scene record: a handle that the scene manager interprets.</summary>
[Entries(Part = 1)]
[BoxPair(117, typeof(Scene))]
static class SceneEntries
{
    [Entry(103, "G2117")] public static void Release(int handle) => Bindings.StructStore<Scene>.Remove(handle);
    [Entry(104, "G2118")] public static int GetHandle(Scene self) => self.Handle;
    [Entry(106, "G2120")] public static string GetName(Scene self) => self.Name;
    [Entry(108, "G2123")] public static bool IsLoaded(Scene self) => self.IsLoaded;
    [Entry(111, "G2126")] public static int GetRootCount(Scene self) => self.RootCount;
    [Entry(114, "G2130")] public static bool IsValid(ref Scene self) => self.IsValid;
    [Entry(115, "G2131")] public static SceneObject[] GetRootObjects(ref Scene self) => self.GetRootObjects();
    [Entry(116, "G2132")] public static void GetRootObjectsInto(ref Scene self, List<SceneObject>? rootSceneObjects) => self.GetRootObjects(Arg.Given(rootSceneObjects, nameof(rootSceneObjects)));
}
