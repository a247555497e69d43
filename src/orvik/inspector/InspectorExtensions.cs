using System;
using KilnEngine;
using Orvik;

namespace KilnEngine.Orvik;

/// <summary>
/// Shows, hides and drives the runtime scene inspector: a canvas named "SceneGraphCanvas", made on first use from
/// the main component's template, whose hierarchy panel sits on the object "RuntimeHierarchy". Selection notices go
/// through the second event wire, which delivers nothing.
/// </summary>
public sealed class InspectorExtensions
{
    public const string CanvasName = "SceneGraphCanvas";
    public const string HierarchyName = "RuntimeHierarchy";

    static readonly Action<Transform?> relay = node => onHierarchySelectionChanged(node!);

    /// <summary>Shows the inspector, making it from the main component's template when there is none.</summary>
    public static void ShowInspector()
    {
        SceneObject? canvas = FindActive(CanvasName);
        if (canvas is null)
        {
            SceneObject template = KilnMain.Main.sceneGraphCanvasGO
                ?? throw new InvalidOperationException("The main component has no inspector template, so no inspector can be shown.");
            canvas = EngineObject.Instantiate(template);
            canvas.Name = CanvasName;
            canvas.SetActive(true);
        }
        SetChildrenActive(canvas, true);
    }

    public static void HideInspector()
    {
        if (FindActive(CanvasName) is { } canvas)
            SetChildrenActive(canvas, false);
    }

    public static void InspectorSelect(Transform? node)
    {
        if (node is not null && View() is { } view)
            view.Select(node);
    }

    public static void InspectorDeselect() => View()?.Deselect();

    public static void InspectorAddToPseudoScene(string scene, Transform? node)
    {
        if (node is not null && View() is { } view)
            view.AddToPseudoScene(scene, node);
    }

    public static void InspectorRemoveFromPseudoScene(string scene, Transform? node, bool deleteIfEmpty)
    {
        if (node is not null && View() is { } view)
            view.RemoveFromPseudoScene(scene, node, deleteIfEmpty);
    }

    public static void AddOnHierarchySelectionChangedEvent()
    {
        // Every call subscribes once more; each removal takes one subscription away again.
        if (View() is { } view)
            view.SelectionChanged += relay;
    }

    public static void RemoveOnHierarchySelectionChangedEvent()
    {
        if (View() is { } view)
            view.SelectionChanged -= relay;
    }

    /// <summary>Passes a selection notice on, with the hierarchy panel's object as its sender.</summary>
#pragma warning disable IDE1006 // The notice keeps the name the library knows it by.
    public static void onHierarchySelectionChanged(Transform node) =>
        KilnEvents2.SendToNative("onHierarchySelectionChanged", FindActive(HierarchyName), [node]);
#pragma warning restore IDE1006

    // The panel of the active "RuntimeHierarchy" object; none when that object is absent, a failure when it lacks the panel.
    static HierarchyView? View()
    {
        if (FindActive(HierarchyName) is not { } holder)
            return null;
        return holder.GetComponent<HierarchyView>()
            ?? throw new InvalidOperationException($"The object {HierarchyName} holds no hierarchy panel.");
    }

    /// <summary>The first active object of that name in the active scene, depth first; inactive ones (the template's) are passed over.</summary>
    internal static SceneObject? FindActive(string name)
    {
        foreach (SceneObject root in SceneManager.ActiveScene.GetRootObjects())
        {
            if (FindActive(root.Transform, name) is { } found)
                return found;
        }
        return null;
    }

    static SceneObject? FindActive(Transform at, string name)
    {
        SceneObject o = at.SceneObject!;
        if (!o.ActiveInHierarchy)
            return null;
        if (o.Name == name)
            return o;
        for (int i = 0; i < at.ChildCount; i++)
        {
            if (FindActive(at.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }

    static void SetChildrenActive(SceneObject canvas, bool active)
    {
        Transform t = canvas.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            t.GetChild(i).SceneObject!.SetActive(active);
    }
}
