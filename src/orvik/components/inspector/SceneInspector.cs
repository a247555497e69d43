using System;
using System.Collections.Generic;
using global::Orvik;

namespace KilnEngine.Orvik;

/// <summary>
/// The runtime scene inspector: a panel with the scene's tree of objects (and the named pseudo-scenes, groups of
/// nodes that the native engine puts together) in a scroll view, and the selected node's name, activity and
/// components beside it. It builds its panel when created, so a copy of its canvas template builds its own.
/// </summary>
public sealed class SceneInspector : ScriptComponent
{
    /// <summary>The name of the inspector's hierarchy view, the object that holds this component.</summary>
    public const string HierarchyName = "Hierarchy";

    readonly Dictionary<string, List<Transform>> pseudoScenes = new(StringComparer.Ordinal);
    readonly List<Button> rows = [];
    RectangleTransform? content;
    TextLabel? details;
    Toggle? activeToggle;

    /// <summary>The node chosen in the view; none at start.</summary>
    public Transform? Selected { get; private set; }

    /// <summary>Raised when the selection changes, with the new node (none after a deselect).</summary>
    public event Action<Transform?>? SelectionChanged;

    public IReadOnlyDictionary<string, List<Transform>> PseudoScenes => pseudoScenes;

    /// <summary>The buttons of the listed nodes, in the order shown.</summary>
    public IReadOnlyList<Button> Rows => rows;

    protected override void OnCreate()
    {
        if (SceneObject!.Transform is not RectangleTransform)
            SceneObject.AddComponent<RectangleTransform>();
        if (SceneObject.GetComponent<Canvas>() is null)
            SceneObject.AddComponent<Canvas>().SortingOrder = 29000;
        Build();
    }

    public void Select(Transform? node)
    {
        if (ReferenceEquals(Selected, node))
            return;
        Selected = node;
        ShowDetails();
        SelectionChanged?.Invoke(node);
    }

    public void Deselect() => Select(null);

    public void AddToPseudoScene(string scene, Transform node)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!pseudoScenes.TryGetValue(scene, out var nodes))
            pseudoScenes[scene] = nodes = [];
        if (!nodes.Contains(node))
            nodes.Add(node);
        Refresh();
    }

    public void RemoveFromPseudoScene(string scene, Transform node, bool deleteIfEmpty)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!pseudoScenes.TryGetValue(scene, out var nodes))
            return;
        nodes.Remove(node);
        if (deleteIfEmpty && nodes.Count == 0)
            pseudoScenes.Remove(scene);
        Refresh();
    }

    /// <summary>Lists the pseudo-scenes, then the scene's root objects with everything below them, indented by depth.</summary>
    public void Refresh()
    {
        if (content is not { IsAlive: true })
            return;
        foreach (Button row in rows)
        {
            if (row.IsAlive)
                EngineObject.Destroy(row.SceneObject);
        }
        rows.Clear();
        foreach ((string scene, List<Transform> nodes) in pseudoScenes)
        {
            AddRow("[" + scene + "]", null, 0);
            foreach (Transform node in nodes)
            {
                if (node.IsAlive)
                    AddRow(node.Name, node, 1);
            }
        }
        foreach (SceneObject root in SceneManager.ActiveScene.GetRootObjects())
        {
            // The inspector does not list its own panel.
            if (!ReferenceEquals(root, SceneObject))
                AddTree(root.Transform, 0);
        }
    }

    void AddTree(Transform node, int depth)
    {
        AddRow(node.Name, node, depth);
        if (depth >= 12)
            return;
        for (int i = 0; i < node.ChildCount; i++)
            AddTree(node.GetChild(i), depth + 1);
    }

    void AddRow(string text, Transform? node, int depth)
    {
        RectangleTransform rect = WidgetFactory.Sized("Node", content!, 0f, 22f);
        Button row = WidgetFactory.Button(rect, new string(' ', depth * 3) + text);
        if (row.SceneObject!.GetComponentInChildren<TextLabel>() is { } label)
            label.Alignment = TextAnchor.MiddleLeft;
        if (node is not null)
            row.Clicked.AddListener(() => Select(node));
        rows.Add(row);
    }

    void Build()
    {
        Transform own = SceneObject!.Transform;
        RectangleTransform frame = WidgetFactory.Rect("Panel", own, new Vector2(0f, 0f), new Vector2(0.45f, 1f), new Vector2(8f, 8f), new Vector2(0f, -8f));
        WidgetFactory.Panel(frame, WidgetFactory.PanelColor);
        WidgetFactory.Label(WidgetFactory.Rect("Title", frame, new Vector2(0f, 1f), Vector2.One, new Vector2(10f, -34f), new Vector2(-10f, -6f)), "Scene", 20);
        WidgetFactory.Button(WidgetFactory.Rect("Refresh", frame, Vector2.One, Vector2.One, new Vector2(-100f, -34f), new Vector2(-10f, -6f)), "Refresh", Refresh);
        RectangleTransform list = WidgetFactory.Rect(HierarchyName + " List", frame, Vector2.Zero, new Vector2(1f, 1f), new Vector2(10f, 150f), new Vector2(-10f, -42f));
        WidgetFactory.ScrollView(list, out RectangleTransform made);
        content = made;
        RectangleTransform info = WidgetFactory.Rect("Details", frame, Vector2.Zero, new Vector2(1f, 0f), new Vector2(10f, 10f), new Vector2(-10f, 140f));
        WidgetFactory.Panel(info, new Color(0f, 0f, 0f, 0.25f));
        details = WidgetFactory.Label(WidgetFactory.Rect("Text", info, Vector2.Zero, Vector2.One, new Vector2(8f, 8f), new Vector2(-8f, -34f)), "Nothing selected", 14, TextAnchor.UpperLeft);
        activeToggle = WidgetFactory.Toggle(WidgetFactory.Rect("Active", info, new Vector2(0f, 1f), Vector2.One, new Vector2(8f, -30f), new Vector2(-8f, -4f)), "Active", false);
        activeToggle.Interactable = false;
        activeToggle.ValueChanged.AddListener(on =>
        {
            if (Selected?.SceneObject is { } chosen)
                chosen.SetActive(on);
        });
        Refresh();
    }

    void ShowDetails()
    {
        if (details is null || activeToggle is null)
            return;
        if (Selected?.SceneObject is not { IsAlive: true } chosen)
        {
            details.Text = "Nothing selected";
            activeToggle.Interactable = false;
            return;
        }
        var text = new System.Text.StringBuilder();
        text.Append(chosen.Name).Append("  (layer ").Append(chosen.Layer).Append(")\n");
        foreach (Component c in chosen.Components)
            text.Append("  ").Append(c.GetType().Name).Append('\n');
        details.Text = text.ToString();
        activeToggle.Interactable = true;
        activeToggle.SetIsOnWithoutNotify(chosen.ActiveSelf);
    }
}
