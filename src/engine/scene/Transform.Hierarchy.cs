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
        set
        {
            NoteParentProperty();
            SetParent(value, keepWorldPose: true);
        }
    }

    /// <summary>Runs when the parent is set through its property, which keeps the world pose, before it changes.</summary>
    internal virtual void NoteParentProperty() { }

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

        // The world pose is worked out only when it is to be kept: it costs a walk up the parents.
        Vector3 worldPosition = keepWorldPose ? Position : default;
        Quaternion worldRotation = keepWorldPose ? Rotation : default;
        Vector3 worldScale = keepWorldPose ? LossyScale : default;
        SceneContent? scene = Root.SceneObject!.rootScene;

        DetachFromParentOrScene();
        if (newParent is null)
            SceneManager.AddRoot(owner, scene);
        else
        {
            parent = newParent;
            newParent.children.Add(this);
        }
        Touch();

        if (keepWorldPose)
        {
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(worldScale.x, parentScale.x), Divide(worldScale.y, parentScale.y),
                Divide(worldScale.z, parentScale.z));
            Rotation = worldRotation;
            Position = worldPosition;
        }
        owner.RefreshActive();
        HierarchyChanged();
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
            HierarchyChanged();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>
    /// The child at the end of a path of names separated by '/', each a direct child of the one before
    /// ("arm/hand/finger"); names compare exactly, and empty parts are skipped. Null when a step finds none.
    /// </summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Transform at = this;
        int start = 0;
        while (start <= path.Length)
        {
            int end = path.IndexOf('/', start);
            if (end < 0)
                end = path.Length;
            if (end > start)
            {
                ReadOnlySpan<char> name = path.AsSpan(start, end - start);
                Transform? next = null;
                for (int i = 0; i < at.children.Count; i++)
                {
                    if (name.SequenceEqual(at.children[i].Name))
                    {
                        next = at.children[i];
                        break;
                    }
                }
                if (next is null)
                    return null;
                at = next;
            }
            start = end + 1;
        }
        return at;
    }

    /// <summary>Makes every child a root of this transform's scene, keeping its world pose.</summary>
    public void DetachChildren()
    {
        while (children.Count > 0)
            children[^1].SetParent(null, keepWorldPose: true);
    }

    /// <summary>The number of transforms in this transform's whole tree, its root and the root included.</summary>
    public int HierarchyCount => Root.CountTree();

    /// <summary>Room the tree is meant to grow to; never below <see cref="HierarchyCount"/>.</summary>
    public int HierarchyCapacity
    {
        get => Math.Max(Root.hierarchyCapacity, HierarchyCount);
        set
        {
            int count = HierarchyCount;
            if (value < count)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The tree of '{Name}' holds {count} transforms already.");
            Root.hierarchyCapacity = value;
        }
    }

    int hierarchyCapacity;

    int CountTree()
    {
        int count = 1;
        for (int i = 0; i < children.Count; i++)
            count += children[i].CountTree();
        return count;
    }
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Takes over the pose, the parent, the place among the siblings and the children of <paramref name="old"/>.</summary>
    internal void TakePlaceOf(Transform old)
    {
        localPosition = old.localPosition;
        localRotation = old.localRotation;
        localScale = old.localScale;
        parent = old.parent;
        List<Transform>? siblings = old.Siblings();
        if (siblings is not null)
            siblings[siblings.IndexOf(old)] = this;
        children.AddRange(old.children);
        for (int i = 0; i < children.Count; i++)
            children[i].parent = this;
        old.children.Clear();
        old.parent = null;
        Touch();
    }

    /// <summary>Takes the transform out of its parent's children, or its object out of its scene's roots.</summary>
    internal void DetachFromParentOrScene()
    {
        if (parent is not null)
        {
            // The last child first: one added last (as copies and new trees add them) is found at once.
            parent.children.RemoveAt(SceneContent.IndexOf(parent.children, this));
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
