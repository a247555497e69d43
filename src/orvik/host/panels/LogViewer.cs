using System.Collections.Generic;
using KilnEngine;

namespace Orvik;

/// <summary>
/// The in-game log viewer: a panel over the game with the last log lines in a scroll view, toggles that show
/// or hide errors, warnings and messages, and buttons to clear and to close. It keeps the last lines from its
/// creation on, also while hidden; its panel is built the first time it is shown. It is also the engine's
/// developer console: it shows while that console is enabled and visible, and empties when the console is cleared.
/// </summary>
public sealed class LogViewer : ScriptComponent
{
    /// <summary>The scene object under which the host shell finds the viewer.</summary>
    public const string ObjectName = "LogViewer";

    /// <summary>Lines kept at most; older ones go.</summary>
    public const int Capacity = 200;

    readonly Queue<(string Text, LogKind Kind)> lines = new();
    readonly Queue<TextLabel> shown = new();
    SceneObject? panel;
    bool followEnd;
    RectangleTransform? content;
    ScrollView? view;
    Toggle? errors, warnings, messages;

    public bool IsShown => panel is { IsAlive: true, ActiveSelf: true };

    /// <summary>The lines kept now, oldest first.</summary>
    public IReadOnlyCollection<(string Text, LogKind Kind)> Lines => lines;

    /// <summary>The labels of the lines in the panel, oldest first; empty before it is first shown.</summary>
    public IEnumerable<TextLabel> ShownLabels => shown;

    public void Show()
    {
        if (panel is not { IsAlive: true })
            Build();
        panel!.SetActive(true);
        Filter();
        followEnd = true;
    }

    // Once a frame at most: the lines are laid out now, so that the view can go to the last one.
    protected override void OnLateFrame()
    {
        if (!followEnd || !IsShown || content is not { IsAlive: true } || view is not { IsAlive: true })
            return;
        followEnd = false;
        LayoutTree.ForceRebuildLayoutImmediate(content);
        view.VerticalNormalizedPosition = 0f;
    }

    public void Hide()
    {
        panel?.SetActive(false);
        // Closed by hand, the console reads back as hidden, so that asking for it again shows it again.
        Diagnostics.DeveloperConsoleVisible = false;
    }

    protected override void OnCreate()
    {
        Diagnostics.DeveloperConsoleChanged += FollowConsole;
        Diagnostics.DeveloperConsoleCleared += Clear;
        if (Diagnostics.DeveloperConsoleShown)
            Show();
    }

    void FollowConsole()
    {
        if (Diagnostics.DeveloperConsoleShown)
            Show();
        else if (IsShown)
            panel!.SetActive(false);
    }

    public void Clear()
    {
        lines.Clear();
        while (shown.Count > 0)
            EngineObject.Destroy(shown.Dequeue().SceneObject);
    }

    protected override void OnEnable() => Log.Logged += Heard;

    protected override void OnDisable() => Log.Logged -= Heard;

    protected override void OnDestroy()
    {
        Diagnostics.DeveloperConsoleChanged -= FollowConsole;
        Diagnostics.DeveloperConsoleCleared -= Clear;
        if (panel is { IsAlive: true })
            EngineObject.Destroy(panel);
    }

    void Heard(string text, string stackTrace, LogKind kind)
    {
        lines.Enqueue((text, kind));
        if (lines.Count > Capacity)
            lines.Dequeue();
        if (content is { IsAlive: true })
            AddLine(text, kind);
    }

    void Build()
    {
        panel = WidgetFactory.Canvas("LogViewerCanvas", 30000);
        RectangleTransform frame = WidgetFactory.Rect("Panel", panel.Transform, new Vector2(0.05f, 0.05f), new Vector2(0.95f, 0.95f), Vector2.Zero, Vector2.Zero);
        WidgetFactory.Panel(frame, WidgetFactory.PanelColor);
        WidgetFactory.Label(WidgetFactory.Rect("Title", frame, new Vector2(0f, 1f), Vector2.One, new Vector2(12f, -36f), new Vector2(-12f, -6f)), "Log", 20);
        RectangleTransform bar = WidgetFactory.Rect("Bar", frame, new Vector2(0f, 1f), Vector2.One, new Vector2(80f, -36f), new Vector2(-12f, -6f));
        var row = bar.SceneObject!.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8f;
        row.ChildForceExpandWidth = false;
        row.ChildAlignment = TextAnchor.MiddleRight;
        errors = WidgetFactory.Toggle(WidgetFactory.Sized("Errors", bar, 100f, 30f), "Errors", true);
        warnings = WidgetFactory.Toggle(WidgetFactory.Sized("Warnings", bar, 120f, 30f), "Warnings", true);
        messages = WidgetFactory.Toggle(WidgetFactory.Sized("Messages", bar, 130f, 30f), "Messages", true);
        foreach (Toggle t in new[] { errors, warnings, messages })
            t.ValueChanged.AddListener(_ => Filter());
        WidgetFactory.Button(WidgetFactory.Sized("Clear", bar, 80f, 30f), "Clear", Clear);
        WidgetFactory.Button(WidgetFactory.Sized("Close", bar, 80f, 30f), "Close", Hide);
        RectangleTransform area = WidgetFactory.Rect("Lines", frame, Vector2.Zero, Vector2.One, new Vector2(12f, 12f), new Vector2(-12f, -44f));
        view = WidgetFactory.ScrollView(area, out RectangleTransform made);
        content = made;
        foreach ((string text, LogKind kind) in lines)
            AddLine(text, kind);
    }

    void AddLine(string text, LogKind kind)
    {
        RectangleTransform rect = WidgetFactory.Sized("Line", content!, 0f, 20f);
        TextLabel label = WidgetFactory.Label(rect, text.Length > 300 ? text[..300] + "…" : text, 14);
        label.RaycastTarget = false;
        label.HorizontalOverflow = HorizontalTextWrap.Overflow;
        label.Color = kind switch
        {
            LogKind.Error or LogKind.Exception or LogKind.Assert => new Color(1f, 0.45f, 0.42f, 1f),
            LogKind.Warning => new Color(1f, 0.85f, 0.4f, 1f),
            _ => WidgetFactory.TextColor,
        };
        rect.SceneObject!.SetActive(Visible(kind));
        shown.Enqueue(label);
        if (shown.Count > Capacity)
            EngineObject.Destroy(shown.Dequeue().SceneObject);
        // A viewer at the last line stays there as lines come in.
        if (view is { IsAlive: true } v && v.VerticalNormalizedPosition <= 0.01f)
            followEnd = true;
    }

    bool Visible(LogKind kind) => kind switch
    {
        LogKind.Error or LogKind.Exception or LogKind.Assert => errors?.IsOn ?? true,
        LogKind.Warning => warnings?.IsOn ?? true,
        _ => messages?.IsOn ?? true,
    };

    void Filter()
    {
        int i = 0;
        var kinds = lines.ToArray();
        int skip = kinds.Length - shown.Count;
        foreach (TextLabel label in shown)
        {
            if (label.SceneObject is { } line && skip + i >= 0 && skip + i < kinds.Length)
                line.SetActive(Visible(kinds[skip + i].Kind));
            i++;
        }
    }
}
