/*
 * Checks how a pointer position in screen space becomes a pixel of the render texture behind a raw
 * image. The constructor builds a scene of canvas, view and pointer converter, and the tests
 * register the view under an RttUser key and query it through static functions. Registrations and
 * the _useRtt flag are static, so they outlive a test instance and are reset on both sides of it.
 * Hover comes from the pointer events, which the tests raise by hand, and not from the position
 * passed in.
 */
using System.Collections.Generic;
using KilnEngine;
using Orvik.Tests.Engine;
using Xunit;
using static MousePositionRttConvert;

namespace Orvik.Tests.World3D;

/// <summary>The pointer turned into a pixel of a 3D view shown as a render texture on a raw image.</summary>
public sealed class PointerConversionTests : EngineTest
{
    /// <summary>
    /// The view is 200 by 100 units and its texture 512 by 256 pixels, so one unit covers 2.56
    /// pixels on both axes.
    /// </summary>
    readonly RawImage view;
    readonly Button button;
    readonly Canvas canvas;

    /// <summary>
    /// Clears the registrations first, because xUnit builds a new instance for each test while the
    /// static collection persists. The frame at the end runs after the whole scene is in place, so
    /// the tests start from a scene that has already been through one.
    /// </summary>
    public PointerConversionTests()
    {
        mousePositionRttReceivers.Clear();
        var root = new SceneObject("editor");
        root.AddComponent<RectangleTransform>();
        canvas = root.AddComponent<Canvas>();
        var image = new SceneObject("view");
        var rect = image.AddComponent<RectangleTransform>();
        rect.SetParent(root.Transform, false);
        rect.SizeDelta = new Vector2(200f, 100f);
        view = image.AddComponent<RawImage>();
        view.Texture = new RenderTexture(512, 256, 24);
        button = image.AddComponent<Button>();
        new SceneObject("pointer").AddComponent<MousePositionRttConvert>();
        Frame();
    }

    /// <summary>
    /// Puts the static state back so that later tests see no registered view and the flag off.
    /// </summary>
    public override void Dispose()
    {
        mousePositionRttReceivers.Clear();
        _useRtt = false;
        base.Dispose();
    }

    /// <summary>
    /// Read from the transform at each use; depth is dropped because the conversion takes a 2D
    /// point.
    /// </summary>
    Vector2 Centre => new(view.Transform.Position.x, view.Transform.Position.y);

    [Fact]
    public void The_pointer_over_the_view_gives_its_pixel_and_outside_the_last_one_found()
    {
        AddUseRtt(RttUser.Zell3DEditorAutoPlay, view, button, canvas, new SceneObject("cam").AddComponent<Camera>(), false);
        Assert.True(_useRtt);
        var r = GetMousePositionRttReceiver(RttUser.Zell3DEditorAutoPlay);
        // Registering attaches the event component to the button's own object, or finds it there,
        // and the receiver holds that same instance.
        Assert.Same(r.pointerEvent, button.SceneObject!.GetComponent<MousePositionOnPointerEvent>());

        // Not over it yet: the first pixel, none found so far.
        Assert.Equal(Vector2.Zero, FindMousePosition(RttUser.Zell3DEditorAutoPlay, out var hover, Centre, false));
        Assert.False(hover);

        // The same point gave zero a moment ago; entering is what lets the conversion run. The
        // centre is half of 512 by 256, hence (256, 128).
        r.pointerEvent!.OnPointerEnter(new PointerEventData(null));
        Assert.Equal(new Vector2(256f, 128f), FindMousePosition(RttUser.Zell3DEditorAutoPlay, out hover, Centre, false));
        Assert.True(hover);
        // A quarter of the way in from the left and bottom edges.
        var corner = FindMousePosition(RttUser.Zell3DEditorAutoPlay, out _, Centre + new Vector2(-50f, -25f), false);
        Assert.Equal(new Vector2(128f, 64f), corner);

        r.pointerEvent.OnPointerExit(new PointerEventData(null));
        // The centre is passed again, yet the corner pixel comes back: without hover the position
        // is not converted and the stored result is returned.
        Assert.Equal(corner, FindMousePosition(RttUser.Zell3DEditorAutoPlay, out hover, Centre, false));
        Assert.False(hover);
        // The offset is divided by the view's size: 50 / 200 = 0.25 and -50 / 100 = -0.5.
        Assert.Equal(new Vector2(0.25f, -0.5f), GetRelPosInButton(view, new Vector2(50f, -50f)));
    }

    [Fact]
    public void A_view_registered_twice_keeps_the_second_and_an_unknown_view_is_named()
    {
        var camera = new SceneObject("cam").AddComponent<Camera>();
        AddUseRtt(RttUser.Zell3DEditorTileEditor, view, button, canvas, camera, false);
        // Differs from the first registration in its last argument alone, so the multitouch flag
        // shows which of the two was kept.
        AddUseRtt(RttUser.Zell3DEditorTileEditor, view, button, canvas, camera, true);
        Assert.Single(mousePositionRttReceivers);
        Assert.True(GetMousePositionRttReceiver(RttUser.Zell3DEditorTileEditor).multitouch);
        // With no touch a frame leaves no touch entries and no hover.
        Frame();
        Assert.Empty(GetMousePositionRttReceiver(RttUser.Zell3DEditorTileEditor).touchPos);
        Assert.False(MouseHover(RttUser.Zell3DEditorTileEditor));

        RemoveARttUser(RttUser.Zell3DEditorTileEditor);
        // Removing a key that is already gone must not throw.
        RemoveARttUser(RttUser.Zell3DEditorTileEditor);
        Assert.Empty(mousePositionRttReceivers);
        Assert.Throws<KeyNotFoundException>(() => GetMousePosition(RttUser.Zell3DEditorTileEditor));
    }
}
