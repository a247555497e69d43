using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class Transform
{
    Transform? parent;

    // In sibling order. A root's siblings are the other roots of its scene.
    internal readonly List<Transform> children = [];

    /// <summary>The parent; setting it keeps the world pose (see <see cref="SetParent"/>).</summary>
    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, keepWorldPose: true);
    }

    public Transform Root
    {
        get
        {
            Transform at = this;
            while (at.parent is not null)
                at = at.parent;
            return at;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"'{Name}' has {children.Count} children.");
        return children[index];
    }

    public bool IsChildOf(Transform other)
    {
        for (Transform? at = this; at is not null; at = at.parent)
        {
            if (at == other)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null: to the roots of its scene), as the last
    /// child. With <paramref name="keepWorldPose"/> the world position, rotation and scale stay as they were;
    /// otherwise the local values stay and the world pose follows the new parent.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        SceneObject owner = RequireSceneObject();
        owner.ThrowIfDestroyed();
        if (newParent is not null)
        {
            newParent.RequireSceneObject().ThrowIfDestroyed();
            if (newParent.IsChildOf(this))
                throw new InvalidOperationException($"'{newParent.Name}' is '{Name}' or below it: that would make a loop.");
        }
        if (newParent == parent)
            return;

        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;
        SceneContent? scene = Root.SceneObject!.rootScene;

        DetachFromParentOrScene();
        if (newParent is null)
            SceneManager.AddRoot(owner, scene);
        else
        {
            parent = newParent;
            newParent.children.Add(this);
        }

        if (keepWorldPose)
        {
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.x, parentScale.x), Divide(worldScale.y, parentScale.y),
                Divide(worldScale.z, parentScale.z));
            Rotation = worldRotation;
            Position = worldPosition;
        }
        owner.RefreshActive();
    }

    /// <summary>The position among the siblings (among the roots of the scene for a root).</summary>
    public int SiblingIndex
    {
        get => Siblings()?.IndexOf(this) ?? 0;
        set
        {
            List<Transform>? siblings = Siblings();
            if (siblings is null)
                return;
            int at = siblings.IndexOf(this);
            siblings.RemoveAt(at);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Takes the transform out of its parent's children, or its object out of its scene's roots.</summary>
    internal void DetachFromParentOrScene()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else if (SceneObject is { rootScene: { } scene } owner)
        {
            scene.RemoveRoot(owner);
        }
    }

    // A root's sibling list is its scene's list of root transforms.
    List<Transform>? Siblings() =>
        parent is not null ? parent.children : SceneObject?.rootScene?.RootTransforms;

    static float Divide(float value, float by) => by != 0f ? value / by : value;
}
