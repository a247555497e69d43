using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Marks layouts for rebuilding when an element's sizes may have changed: the topmost of the unbroken chain of
/// layout groups above the element is queued (or the element's own controller when none is above), and rebuilds
/// everything below it at the next canvas update.
/// </summary>
public static class LayoutRebuilds
{

    public static void MarkForRebuild(RectangleTransform? rect)
    {
        if (rect is null || rect.SceneObject is not { activeInHierarchy: true })
            return;
        ICanvasElement? root = ControllerOf(rect) as ICanvasElement;
        for (Transform? at = rect.Parent; at is RectangleTransform parent; at = parent.Parent)
        {
            if (GroupOf(parent) is not ICanvasElement group)
                break;
            root = group;
        }
        if (root is not null)
            CanvasUpdates.RegisterLayoutRebuild(root);
    }

    static ILayoutGroup? GroupOf(Transform t)
    {
        IReadOnlyList<Component> components = t.SceneObject!.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutGroup g && components[i] is Behaviour { IsActiveAndEnabled: true })
                return g;
        }
        return null;
    }

    static ILayoutController? ControllerOf(Transform t)
    {
        IReadOnlyList<Component> components = t.SceneObject!.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController c && components[i] is Behaviour { IsActiveAndEnabled: true })
                return c;
        }
        return null;
    }
}
