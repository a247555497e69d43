using KilnEngine;
using KilnEngine.Orvik;

namespace Orvik;

/// <summary>
/// The loading screen of the boot scene: a canvas over everything whose direct children (a backdrop and its
/// caption) are the parts that are shown and hidden. They start hidden; the canvas itself stays on, so that the
/// search by name finds it.
/// </summary>
static class LoadingScreen
{
    public static readonly Color BackdropColor = new(0.05f, 0.06f, 0.09f, 1f);

    // Above the game, below the log viewer and the inspector.
    const int Order = 20000;

    public static SceneObject Build()
    {
        var canvasObject = new SceneObject(InternalExtensions.LoadingScreenName);
        canvasObject.AddComponent<RectangleTransform>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = Order;

        RectangleTransform backdrop = WidgetFactory.Fill("Backdrop", canvasObject.Transform);
        WidgetFactory.Panel(backdrop, BackdropColor);
        RectangleTransform caption = WidgetFactory.Rect("Caption", canvasObject.Transform, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f),
            new Vector2(0f, -20f), new Vector2(0f, 20f));
        WidgetFactory.Label(caption, "Loading…", 24, TextAnchor.MiddleCenter).RaycastTarget = false;
        backdrop.SceneObject!.SetActive(false);
        caption.SceneObject!.SetActive(false);
        return canvasObject;
    }
}
