/*
 * Assembles a canvas root with one panel child, which carries the HierarchyView, and hands the
 * root back inactive.
 */
using KilnEngine;

namespace KilnEngine.Orvik;

/// <summary>The scene inspector's template: an inactive canvas with a dark panel holding the hierarchy rows.</summary>
static class InspectorTemplate
{
    public static SceneObject Build()
    {
        var root = new SceneObject("SceneGraphCanvas template") { HideFlags = ObjectHideFlags.HideInHierarchy };
        // While the root is inactive, FindActive skips this tree and HierarchyView.Refresh returns
        // early, so rows appear only in an activated copy.
        root.SetActive(false);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 30000;
        var panel = new SceneObject(InspectorExtensions.HierarchyName);
        panel.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.12f, 0.85f);
        var rect = (RectangleTransform)panel.Transform;
        rect.SetParent(root.Transform, false);
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 0.5f);
        // The anchors span the parent's left edge, so the height is the parent's minus 20: 600
        // gives 580, centred with 10 free at each end.
        rect.SizeDelta = new Vector2(240f, -20f);
        rect.AnchoredPosition = new Vector2(10f, 0f);
        panel.AddComponent<HierarchyView>();
        return root;
    }
}
