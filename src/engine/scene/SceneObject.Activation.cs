using System.Collections.Generic;

namespace KilnEngine;

public partial class SceneObject
{
    bool activeSelf = true;
    internal bool activeInHierarchy;
    internal bool destroying;

    // Set on roots only: the scene whose root list holds this object.
    internal SceneContent? rootScene;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its parents: only then do its components run.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>
    /// Activates or deactivates the object. Components on objects that become active in the hierarchy are
    /// created the first time, then enabled; on objects that become inactive they are disabled.
    /// </summary>
    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        if (activeSelf == value)
            return;
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Recomputes whether the object is active in the hierarchy and, where that changed, tells its tree.</summary>
    internal void RefreshActive()
    {
        Transform? parent = Transform.Parent;
        bool now = activeSelf && !destroying && (parent is null || parent.SceneObject!.activeInHierarchy);
        if (now == activeInHierarchy)
            return;
        activeInHierarchy = now;
        // Indexes, not a snapshot: a notice may add or remove components and children, and each loop re-reads.
        for (int i = 0; i < components.Count; i++)
            components[i].RefreshLifecycle();
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject!.RefreshActive();
    }

    /// <summary>
    /// Destroys the object with its tree: first every component hears its disable notice, then every created
    /// component its destroy notice, parents before children; then the tree leaves its parent or scene.
    /// </summary>
    internal override void DestroyCore()
    {
        if (destroying || !IsAlive)
            return;
        var tree = new List<SceneObject>();
        CollectTree(tree);
        for (int i = 0; i < tree.Count; i++)
            tree[i].destroying = true;
        for (int i = 0; i < tree.Count; i++)
        {
            SceneObject member = tree[i];
            member.activeInHierarchy = false;
            for (int c = 0; c < member.components.Count; c++)
                member.components[c].RefreshLifecycle();
        }
        for (int i = 0; i < tree.Count; i++)
        {
            SceneObject member = tree[i];
            for (int c = 0; c < member.components.Count; c++)
                member.components[c].FinishDestroy();
        }
        Transform.DetachFromParentOrScene();
        for (int i = 0; i < tree.Count; i++)
        {
            SceneObject member = tree[i];
            member.Transform.children.Clear();
            member.components.Clear();
            member.MarkDestroyed();
        }
    }

    void CollectTree(List<SceneObject> tree)
    {
        if (destroying)
            return;
        tree.Add(this);
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject!.CollectTree(tree);
    }
}
