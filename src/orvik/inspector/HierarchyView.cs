using System;
using System.Collections.Generic;
using KilnEngine;

namespace KilnEngine.Orvik;

/// <summary>
/// The hierarchy panel of the scene inspector: one row of text per root object of the active scene (those hidden from
/// hierarchies aside) and per object
/// of each pseudo-scene (named groups a program adds objects to), the selected row highlighted. Clicking a row
/// selects its object; every change of the selection is told to <see cref="SelectionChanged"/>.
/// </summary>
public sealed class HierarchyView : ScriptComponent
{
    const float RowHeight = 16f;

    readonly Dictionary<string, List<Transform>> pseudoScenes = new(StringComparer.Ordinal);
    readonly List<(Transform Target, TextLabel Label)> rows = [];
    Transform? selected;
    int shownRoots = -1;

    /// <summary>Raised with the newly selected object, or null when the selection was cleared.</summary>
    public event Action<Transform?>? SelectionChanged;

    public Transform? Selected => selected is { IsAlive: true } ? selected : null;

    public IReadOnlyDictionary<string, List<Transform>> PseudoScenes => pseudoScenes;

    public void Select(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (selected == target)
            return;
        selected = target;
        Refresh();
        SelectionChanged?.Invoke(target);
    }

    public void Deselect()
    {
        if (selected is null)
            return;
        selected = null;
        Refresh();
        SelectionChanged?.Invoke(null);
    }

    public void AddToPseudoScene(string scene, Transform target)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(target);
        if (!pseudoScenes.TryGetValue(scene, out List<Transform>? members))
            pseudoScenes[scene] = members = [];
        if (!members.Contains(target))
            members.Add(target);
        Refresh();
    }

    public void RemoveFromPseudoScene(string scene, Transform target, bool deleteIfEmpty)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!pseudoScenes.TryGetValue(scene, out List<Transform>? members))
            return;
        members.Remove(target);
        if (members.Count == 0 && deleteIfEmpty)
            pseudoScenes.Remove(scene);
        Refresh();
    }

    /// <summary>The objects shown, in row order.</summary>
    public IReadOnlyList<(Transform Target, TextLabel Label)> Rows => rows;

    protected override void OnEnable() => Refresh();

    // New or removed root objects show up within a frame.
    protected override void OnLateFrame()
    {
        if (SceneManager.ActiveScene.RootCount != shownRoots)
            Refresh();
    }

    /// <summary>Builds the rows again from the scene and the pseudo-scenes.</summary>
    public void Refresh()
    {
        if (SceneObject is not { ActiveInHierarchy: true } owner)
            return;
        var targets = new List<(Transform, string)>();
        Scene scene = SceneManager.ActiveScene;
        shownRoots = scene.RootCount;
        foreach (SceneObject root in scene.GetRootObjects())
        {
            if (!root.Transform.IsChildOf(owner.Transform.Root) && (root.HideFlags & ObjectHideFlags.HideInHierarchy) == 0)
                targets.Add((root.Transform, root.Name));
        }
        foreach ((string name, List<Transform> members) in pseudoScenes)
        {
            foreach (Transform t in members)
            {
                if (t.IsAlive)
                    targets.Add((t, $"{name} / {t.Name}"));
            }
        }
        while (rows.Count > targets.Count)
        {
            DestroyNow(rows[^1].Label.SceneObject!);
            rows.RemoveAt(rows.Count - 1);
        }
        for (int i = 0; i < targets.Count; i++)
        {
            (Transform target, string text) = targets[i];
            TextLabel label = i < rows.Count ? rows[i].Label : NewRow(owner, i);
            label.Text = text;
            label.Color = target == selected ? new Color(1f, 0.85f, 0.3f, 1f) : new Color(0.9f, 0.9f, 0.9f, 1f);
            label.SceneObject!.GetComponent<HierarchyRow>()!.Target = target;
            if (i < rows.Count)
                rows[i] = (target, label);
            else
                rows.Add((target, label));
        }
    }

    TextLabel NewRow(SceneObject owner, int index)
    {
        var row = new SceneObject("row");
        var label = row.AddComponent<TextLabel>();
        row.AddComponent<HierarchyRow>().View = this;
        var rect = (RectangleTransform)row.Transform;
        rect.SetParent(owner.Transform, false);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(-8f, RowHeight);
        rect.AnchoredPosition = new Vector2(4f, -4f - index * RowHeight);
        label.FontSize = 12;
        label.HorizontalOverflow = HorizontalTextWrap.Overflow;
        return label;
    }
}
