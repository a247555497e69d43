using KilnEngine;
using KilnEngine.Orvik;

namespace NativeScript;

[Entries(Part = 10)]
static class InspectorExtensionsEntries
{
    [Entry(583, "G6767", NewHandle = true)] public static InspectorExtensions New() => new();
    [Entry(584, "G6768")] public static void ShowInspector() => InspectorExtensions.ShowInspector();
    [Entry(585, "G6769")] public static void HideInspector() => InspectorExtensions.HideInspector();
    [Entry(586, "G6770")] public static void InspectorSelect(Transform? node) => InspectorExtensions.InspectorSelect(node);
    [Entry(587, "G6771")] public static void InspectorDeselect() => InspectorExtensions.InspectorDeselect();
    [Entry(588, "G6772")] public static void InspectorAddToPseudoScene(string? scene, Transform? node) => InspectorExtensions.InspectorAddToPseudoScene(scene!, node);
    [Entry(589, "G6773")] public static void InspectorRemoveFromPseudoScene(string? scene, Transform? node, bool deleteIfEmpty) => InspectorExtensions.InspectorRemoveFromPseudoScene(scene!, node, deleteIfEmpty);
    [Entry(590, "G6774")] public static void AddOnHierarchySelectionChangedEvent() => InspectorExtensions.AddOnHierarchySelectionChangedEvent();
    [Entry(591, "G6775")] public static void RemoveOnHierarchySelectionChangedEvent() => InspectorExtensions.RemoveOnHierarchySelectionChangedEvent();
    [Entry(592, "G6776")] public static void OnHierarchySelectionChanged(Transform? node) => InspectorExtensions.onHierarchySelectionChanged(node!);
}
