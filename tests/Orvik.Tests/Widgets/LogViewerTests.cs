using System.Linq;
using KilnEngine;
using Orvik;
using Orvik.Tests.Slots;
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

        Part16.UOrvikKilnBridge_ShowLogViewer();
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

    [Fact]
    public void The_viewer_is_the_developer_console_it_shows_while_enabled_and_visible_and_empties_when_cleared()
    {
        var viewer = new SceneObject(LogViewer.ObjectName).AddComponent<LogViewer>();
        Log.Write("before the console");
        Diagnostics.DrawLine(Vector3.Zero, Vector3.One, Color.Red, 10f);

        Part9.Diagnostics_SetDeveloperConsoleVisible(1);
        Assert.False(viewer.IsShown);
        Part9.Diagnostics_SetDeveloperConsoleEnabled(1);
        Assert.True(viewer.IsShown);
        Part9.Diagnostics_SetDeveloperConsoleEnabled(0);
        Assert.False(viewer.IsShown);
        Part9.Diagnostics_SetDeveloperConsoleEnabled(1);
        Assert.True(viewer.IsShown);

        Part9.Diagnostics_ClearDeveloperConsole();
        Assert.Empty(viewer.Lines);
        Assert.Empty(viewer.ShownLabels);
        // Clearing the console leaves the world lines to be drawn for their time.
        Assert.Single(Diagnostics.Lines);

        // Closed by hand, the console reads back hidden and shows again when asked.
        viewer.Hide();
        Assert.Equal(0, Part9.Diagnostics_GetDeveloperConsoleVisible());
        Part9.Diagnostics_SetDeveloperConsoleVisible(1);
        Assert.True(viewer.IsShown);
    }
}
