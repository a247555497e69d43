using System.Collections.Generic;

namespace KilnEngine;

public partial class RectangleTransform
{
    void SetState(ref Vector2 field, Vector2 value)
    {
        if (field.x == value.x && field.y == value.y)
            return;
        field = value;
        Moved();
    }

    void Moved()
    {
        Place(LocalPosition.z);
        Changed();
    }

    /// <summary>Writes the local position that the anchored position stands for in the parent's rectangle.</summary>
    void Place(float z)
    {
        if (SceneObject is null)
            return;
        Vector2 reference = AnchorReference();
        placing = true;
        try
        {
            LocalPosition = new Vector3(reference.x + anchoredPosition.x, reference.y + anchoredPosition.y, z);
        }
        finally
        {
            placing = false;
        }
        placedIn = Parent;
        placedAt = LocalPosition;
    }

    /// <summary>The point between the anchors, weighted by the pivot, in the parent's space (its origin without a rectangle parent).</summary>
    Vector2 AnchorReference()
    {
        if (Parent is not RectangleTransform p)
            return Vector2.Zero;
        Rect r = p.Rectangle;
        return new Vector2(r.x + r.width * (anchorMin.x + (anchorMax.x - anchorMin.x) * pivot.x),
            r.y + r.height * (anchorMin.y + (anchorMax.y - anchorMin.y) * pivot.y));
    }

    // A local position written from outside moves the anchored position with it: both are views of one place.
    internal override void PoseTouched()
    {
        if (placing || SceneObject is null)
            return;
        // A new parent with the local position as it was (a move that keeps the local pose) keeps the anchored
        // state too: the rectangle is placed in the new parent by its anchors.
        if (!ReferenceEquals(Parent, placedIn) && LocalPosition == placedAt)
        {
            Place(LocalPosition.z);
            return;
        }
        Vector2 reference = AnchorReference();
        Vector3 local = LocalPosition;
        anchoredPosition = new Vector2(local.x - reference.x, local.y - reference.y);
    }

    internal override void HierarchyChanged()
    {
        if (SceneObject is null)
            return;
        lastSize = new Vector2(float.NaN, float.NaN);
        Changed();
        CanvasTree.TellMembers(this);
    }

    /// <summary>Tells the rectangle's own listeners, and when its size changed places its children again.</summary>
    void Changed()
    {
        if (SceneObject is not { } owner)
            return;
        Vector2 size = Size;
        bool resized = size.x != lastSize.x || size.y != lastSize.y;
        lastSize = size;
        IReadOnlyList<Component> components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IRectangleListener listener)
                listener.RectangleChanged(resized);
        }
        if (!resized)
            return;
        for (int i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectangleTransform child)
                child.Moved();
        }
    }
}
