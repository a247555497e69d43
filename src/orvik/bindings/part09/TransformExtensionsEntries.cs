using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik;

namespace NativeScript;

[Entries(Part = 9)]
static class TransformExtensionsEntries
{
    [Entry(1690, "G5903", NewHandle = true)] public static TransformExtensions New() => new();
    [Entry(1691, "G5904")] public static Transform? FindDeepChild(Transform? node, string? name) => TransformExtensions.FindDeepChild(node, name);
    [Entry(1692, "G5905", NewHandle = true)] public static Component[] GetComponents(Transform? node) => TransformExtensions.GetComponents(node);

    [Family(1693, typeof(ComponentKinds))] public static List<T> GetComponentsOfKind<T>(Transform? node) where T : Component => TransformExtensions.GetComponents13<T>(node);
    [Family(1790, typeof(ComponentKinds))] public static List<T> NewList<T>() where T : Component => TransformExtensions.Create<T>();
}
