/*
 * Builds a canvas with a red image and a white label, draws it, saves the picture and checks
 * colours in the drawn pixels. It covers the way from components to the screen, so it needs both
 * objects parented to the canvas and frames run before the pixels are read.
 */
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Widgets;

public sealed class SmokePictureTests(ITestOutputHelper output) : WidgetScreen(output)
{
    [DisplayFact]
    public void An_overlay_canvas_draws_an_image_and_a_label()
    {
        var root = new SceneObject("canvas");
        root.AddComponent<Canvas>();
        var box = new SceneObject("box");
        // The component is added before the transform is cast, since the cast needs a
        // RectangleTransform.
        var image = box.AddComponent<Image>();
        ((RectangleTransform)box.Transform).SetParent(root.Transform, false);
        image.Color = new Color(1f, 0f, 0f, 1f);
        var rt = (RectangleTransform)box.Transform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(10f, 10f);
        rt.SizeDelta = new Vector2(50f, 30f);
        var labelObject = new SceneObject("label");
        var label = labelObject.AddComponent<TextLabel>();
        labelObject.Transform.SetParent(root.Transform, false);
        label.Text = "Hello, widgets";
        label.FontSize = 20;
        label.Color = new Color(1f, 1f, 1f, 1f);
        var lt = (RectangleTransform)labelObject.Transform;
        lt.SizeDelta = new Vector2(180f, 40f);
        lt.AnchoredPosition = new Vector2(0f, 30f);
        Frame();
        Frame();
        // The picture is saved before the checks, so it exists even when one of them fails.
        SavePicture("widgets-smoke");
        AssertNear(new Color(1f, 0f, 0f, 1f), Pixel(30, 25));
        // Asking for over 100 near-white pixels shows that text was drawn without fixing its glyph
        // shapes.
        Assert.True(Count(10, 65, 190, 105, new Color(1f, 1f, 1f, 1f), 0.3f) > 100);
    }
}
