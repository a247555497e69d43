using KilnEngine;

namespace Orvik;

/// <summary>
/// The loading screen: a canvas over everything whose parts, a dark backdrop and a "Loading" line, start hidden.
/// Requests to show it apply only while the native side has switched it on; hiding always applies.
/// </summary>
static class LoadingScreen
{
    /// <summary>Above the game's canvases and the scene inspector's.</summary>
    public const int SortingOrder = 32000;

    public static readonly Color BackdropColor = new(0.05f, 0.05f, 0.07f, 1f);

    /// <summary>Builds the screen's object under <paramref name="screen"/>, which the caller places in the scene.</summary>
    public static void Build(SceneObject screen)
    {
        screen.AddComponent<RectangleTransform>();
        var canvas = screen.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = SortingOrder;
        RectangleTransform backdrop = WidgetFactory.Fill("Backdrop", screen.Transform);
        WidgetFactory.Panel(backdrop, BackdropColor);
        RectangleTransform line = WidgetFactory.Rect("Label", screen.Transform, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, -16f), new Vector2(0f, 16f));
        WidgetFactory.Label(line, "Loading…", 20, TextAnchor.MiddleCenter);
        for (var i = 0; i < screen.Transform.ChildCount; i++)
            screen.Transform.GetChild(i).SceneObject!.SetActive(false);
    }
}
