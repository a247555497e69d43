/*
 * Searches below a transform for a named child and collects components from a node, either all
 * together as an array or by kind as a list.
 */
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik;

namespace NativeScript;

[Entries(Part = 9)]
static class TransformExtensionsEntries
{
    [Entry(1690, "G5903", NewHandle = true)] public static TransformExtensions New() => new();
    // Both handles are looked up first; the name is tested before the node it is looked for under.
    [Entry(1691, "G5904", Tests = KindTests.LookupsFirstInstanceLast)] public static Transform? FindDeepChild(Transform? self, string? name) => TransformExtensions.FindDeepChild(self, name);
    [Entry(1692, "G5905", NewHandle = true)] public static Component[] GetComponents(Transform? node) => TransformExtensions.GetComponents(node);

    /// <summary>
    /// The numbers of this family run from 1693 to 1789, as the next starts at 1790. That leaves
    /// 97, so a longer ComponentKinds would collide with NewList.
    /// </summary>
    [Family(1693, typeof(ComponentKinds))] public static List<T> GetComponentsOfKind<T>(Transform? node) where T : Component => TransformExtensions.GetComponents13<T>(node);
    [Family(1790, typeof(ComponentKinds))] public static List<T> NewList<T>() where T : Component => TransformExtensions.Create<T>();
}
