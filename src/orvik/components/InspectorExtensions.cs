using global::Orvik;

namespace KilnEngine.Orvik;

/// <summary>
/// Shows, hides and drives the runtime scene inspector. Its canvas is found by name, "SceneGraphCanvas", or made
/// from the main component's template; its hierarchy view is the <see cref="SceneInspector"/> below it.
/// Selection notices go through the second event wire, which delivers nothing.
/// </summary>
public sealed class InspectorExtensions
{
    public const string CanvasName = "SceneGraphCanvas";

    public static void ShowInspector()
    {
        SceneObject? canvas = SceneObject.Find(CanvasName);
        if (canvas is null)
        {
            SceneObject template = KilnMain.Main.sceneGraphCanvasGO
                ?? throw new System.InvalidOperationException("The main component holds no inspector template, so no inspector can be made.");
            canvas = EngineObject.Instantiate(template);
            canvas.Name = CanvasName;
            // The template waits inactive; its copy is meant to be seen.
            canvas.SetActive(true);
        }
        for (int i = 0; i < canvas.Transform.ChildCount; i++)
            canvas.Transform.GetChild(i).SceneObject!.SetActive(true);
        View()?.Refresh();
    }

    public static void HideInspector()
    {
        if (SceneObject.Find(CanvasName) is not { } canvas)
            return;
        for (int i = 0; i < canvas.Transform.ChildCount; i++)
            canvas.Transform.GetChild(i).SceneObject!.SetActive(false);
    }

    public static void InspectorSelect(Transform? node)
    {
        if (node is not null)
            View()?.Select(node);
    }

    public static void InspectorDeselect() => View()?.Deselect();

    public static void InspectorAddToPseudoScene(string? scene, Transform? node)
    {
        if (node is not null && scene is not null)
            View()?.AddToPseudoScene(scene, node);
    }

    public static void InspectorRemoveFromPseudoScene(string? scene, Transform? node, bool deleteIfEmpty)
    {
        if (node is not null && scene is not null)
            View()?.RemoveFromPseudoScene(scene, node, deleteIfEmpty);
    }

    public static void AddOnHierarchySelectionChangedEvent()
    {
        if (View() is { } view)
        {
            view.SelectionChanged -= onHierarchySelectionChanged;
            view.SelectionChanged += onHierarchySelectionChanged;
        }
    }

    public static void RemoveOnHierarchySelectionChangedEvent()
    {
        if (View() is { } view)
            view.SelectionChanged -= onHierarchySelectionChanged;
    }

    public static void onHierarchySelectionChanged(Transform? node) =>
        KilnEvents2.SendToNative("onHierarchySelectionChanged", View()?.SceneObject, [node]);

    /// <summary>The hierarchy view of the inspector canvas, or none.</summary>
    static SceneInspector? View() =>
        SceneObject.Find(CanvasName) is { } canvas ? canvas.GetComponent<SceneInspector>() ?? canvas.Transform.GetComponentInChildren<SceneInspector>(true) : null;
}
