using System.Linq;
using KilnEngine;
using Orvik;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>The in-game log viewer, shown through the host shell's slot: a panel of these widgets over the log.</summary>
public sealed unsafe class LogViewerTests : ControlTest
{
    [Fact]
    public void The_viewer_keeps_lines_while_hidden_shows_them_on_request_and_its_toggles_filter_by_kind()
    {
        var viewer = new SceneObject(LogViewer.ObjectName).AddComponent<LogViewer>();
        Log.Write("first message");
        Log.Warning("a warning");
        Log.Error("an error");
        Assert.False(viewer.IsShown);

        ((delegate* unmanaged[Cdecl]<void>)Slot(16, 432))();
        Frame();
        Assert.True(viewer.IsShown);
        string[] shown = viewer.ShownLabels.Select(l => l.Text).ToArray();
        Assert.Contains("first message", shown);
        Assert.Contains("an error", shown);

        Log.Write("later message");
        Frame();
        Assert.Equal("later message", viewer.ShownLabels.Last().Text);
        // The view follows the last line.
        Assert.InRange(SceneObject.Find("Lines")!.GetComponent<ScrollView>()!.VerticalNormalizedPosition, 0f, 0.01f);

        // The messages toggle hides messages and leaves warnings and errors.
        Toggle messages = SceneObject.Find("Messages")!.GetComponent<Toggle>()!;
        messages.IsOn = false;
        Assert.False(viewer.ShownLabels.First(l => l.Text == "first message").SceneObject!.ActiveSelf);
        Assert.True(viewer.ShownLabels.First(l => l.Text == "an error").SceneObject!.ActiveSelf);

        // Many lines keep only the last ones.
        for (int i = 0; i < LogViewer.Capacity + 20; i++)
            Log.Write("line " + i);
        Frame();
        Assert.Equal(LogViewer.Capacity, viewer.ShownLabels.Count());
        Assert.Equal("line " + (LogViewer.Capacity + 19), viewer.ShownLabels.Last().Text);
        viewer.Hide();
        Assert.False(viewer.IsShown);
    }
}
