using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Widgets;

/// <summary>Canvases made and set up through the slots of bindings part 14, drawn into the window and read back.</summary>
public sealed unsafe class CanvasPictureTests(ITestOutputHelper output) : WidgetScreen(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    static readonly Color Red = new(1f, 0f, 0f, 1f), Blue = new(0f, 0f, 1f, 1f), Black = new(0f, 0f, 0f, 1f);

    /// <summary>A canvas component added to a new object through the library's own path: made, then its settings by slot.</summary>
    static Canvas NewCanvas(string name)
    {
        var holder = new SceneObject(name);
        return holder.AddComponent<Canvas>();
    }

    /// <summary>A coloured rectangle under <paramref name="parent"/>, from (x, y) with a size, in the parent's lower-left space.</summary>
    static Image Box(Transform parent, Color colour, float x, float y, float w, float h)
    {
        var o = new SceneObject("box");
        var image = o.AddComponent<Image>();
        var rt = (RectangleTransform)o.Transform;
        rt.SetParent(parent, false);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(x, y);
        rt.SizeDelta = new Vector2(w, h);
        image.Color = colour;
        return image;
    }

    [DisplayFact]
    public void Sorting_orders_and_nested_canvases_decide_what_is_on_top()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            Canvas low = NewCanvas("low"), high = NewCanvas("high");
            Box(low.SceneObject!.Transform, Red, 20f, 20f, 60f, 60f);
            Box(high.SceneObject!.Transform, Blue, 50f, 50f, 60f, 60f);
            // The canvas made first would draw first; a higher order puts it on top.
            Part14.Canvas_SetSortingOrder(H(low), 5);
            // A nested canvas overriding the sorting draws apart from its root, here below it.
            var nested = new SceneObject("nested");
            nested.Transform.SetParent(high.SceneObject!.Transform, false);
            Canvas inner = nested.AddComponent<Canvas>();
            Box(nested.Transform, Black, 100f, 90f, 10f, 10f);
            Part14.Canvas_SetOverrideSorting(H(inner), 1);
            Part14.Canvas_SetSortingOrder(H(inner), -1);
            Assert.False(Part14.Canvas_GetIsRootCanvas(H(inner)) != 0);
            Assert.Equal(H(high), Part14.Canvas_GetRootCanvas(H(inner)));
        });
        Frame();
        SavePicture("widgets-canvas-sorting");
        AssertNear(Red, Pixel(60, 60));
        AssertNear(Blue, Pixel(100, 100));
        AssertNear(Red, Pixel(30, 30));
        AssertNear(new Color(0f, 0f, 0f, 1f), Pixel(10, 10));
    }

    [DisplayFact]
    public void A_scale_factor_scales_the_canvas_and_its_rectangle_covers_the_screen_in_canvas_units()
    {
        NativeSide.OpenBridge();
        Canvas canvas = null!;
        NativeSide.DuringUpdate(() =>
        {
            canvas = NewCanvas("scaled");
            Part14.Canvas_SetScaleFactor(H(canvas), 2f);
            Box(canvas.SceneObject!.Transform, Red, 10f, 10f, 20f, 10f);
        });
        Frame();
        // 20 x 10 canvas units at 2 pixels a unit, from pixel (20, 20).
        Assert.Equal(40 * 20, Count(0, 0, Width, Height, Red));
        Rect pixels = Bindings.StructStore<Rect>.Get(Part14.Canvas_GetPixelRect(H(canvas)));
        Assert.Equal(new Rect(0f, 0f, Width, Height), pixels);
        Assert.Equal(new Vector2(Width / 2f, Height / 2f), canvas.RectangleTransform!.SizeDelta);
    }

    [DisplayFact]
    public void A_camera_canvas_draws_inside_its_camera_and_the_render_notices_come_in_order()
    {
        NativeSide.OpenBridge();
        var heard = new List<string>();
        CanvasWillRenderCallback before = () => heard.Add("before"), after = () => heard.Add("after");
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.BackgroundColor = new Color(0f, 0.5f, 0f, 1f);
        NativeSide.DuringUpdate(() =>
        {
            Canvas canvas = NewCanvas("in front of the camera");
            Part14.Canvas_SetRenderMode(H(canvas), (int)CanvasRenderMode.ScreenSpaceCamera);
            Part14.Canvas_SetWorldCamera(H(canvas), H(camera));
            Part14.Canvas_SetPlaneDistance(H(canvas), 5f);
            Box(canvas.SceneObject!.Transform, Red, 0f, 0f, 50f, 40f);
            Part14.Canvas_AddPreWillRenderCanvases(H(before));
            Part14.Canvas_AddWillRenderCanvases(H(after));
        });
        Frame();
        SavePicture("widgets-camera-canvas");
        // The canvas fills the camera's view at its plane distance: canvas units are screen pixels.
        AssertNear(Red, Pixel(25, 20));
        AssertNear(new Color(0f, 0.5f, 0f, 1f), Pixel(60, 50));
        Assert.Equal(["before", "after"], heard);
        NativeSide.DuringUpdate(() =>
        {
            Part14.Canvas_RemovePreWillRenderCanvases(H(before));
            Part14.Canvas_ForceUpdateCanvases();
        });
        Assert.Equal(["before", "after", "after"], heard);
    }
    [DisplayFact]
    public void Widget_vertex_colours_become_light_in_linear_space_unless_the_canvas_keeps_them_in_gamma_space()
    {
        NativeSide.OpenBridge();
        var grey = new Color(0.5f, 0.5f, 0.5f, 1f);
        Canvas converted = null!, kept = null!;
        NativeSide.DuringUpdate(() =>
        {
            converted = NewCanvas("converted");
            kept = NewCanvas("kept");
            Box(converted.SceneObject!.Transform, grey, 10f, 10f, 40f, 40f);
            Box(kept.SceneObject!.Transform, grey, 70f, 10f, 40f, 40f);
            Part14.Canvas_SetVertexColorAlwaysGammaSpace(H(kept), 1);
            Assert.True(Part14.Canvas_GetVertexColorAlwaysGammaSpace(H(kept)) != 0);
        });
        // In gamma space the switch changes nothing: both are drawn as stored.
        Frame();
        AssertNear(grey, Pixel(30, 30));
        AssertNear(grey, Pixel(90, 30));

        // In linear space the window encodes what is drawn: a colour turned into light comes out as it was given,
        // one kept as stored is taken for light and comes out brighter.
        QualitySettings.DesiredColorSpace = ColorSpaceMode.Linear;
        Assert.Equal(ColorSpaceMode.Linear, QualitySettings.ActiveColorSpace);
        Frame();
        SavePicture("widgets-canvas-linear");
        AssertNear(grey, Pixel(30, 30));
        AssertNear(new Color(0.735f, 0.735f, 0.735f, 1f), Pixel(90, 30));

        // Turned off again, the canvas's colours are converted like the others.
        NativeSide.DuringUpdate(() => Part14.Canvas_SetVertexColorAlwaysGammaSpace(H(kept), 0));
        Frame();
        AssertNear(grey, Pixel(90, 30));
    }

    [DisplayFact]
    public void An_element_clipped_away_whole_is_not_drawn_and_one_at_the_clip_edge_still_is()
    {
        NativeSide.OpenBridge();
        Image inside = null!, edge = null!, away = null!;
        NativeSide.DuringUpdate(() =>
        {
            Canvas canvas = NewCanvas("clipped");
            inside = Box(canvas.SceneObject!.Transform, Red, 10f, 10f, 40f, 40f);
            edge = Box(canvas.SceneObject!.Transform, Blue, 100f, 10f, 30f, 30f);
            away = Box(canvas.SceneObject!.Transform, Blue, 150f, 80f, 20f, 20f);
        });
        Frame();
        // The clip is in the canvas's space, whose origin is the middle of the screen.
        var clip = new Rect(-90f, -50f, 105f, 20f);
        foreach (Image image in new[] { inside, edge, away })
            image.CanvasRenderer!.EnableRectClipping(clip);
        GraphicsDevice.ResetDrawCalls();
        Frame();
        int drawn = GraphicsDevice.DrawCalls;
        // Only the parts inside the clip show: 40 x 20 of the red box, the first 15 x 20 of the blue one across its edge.
        Assert.Equal(40 * 20, Count(0, 0, Width, Height, Red));
        Assert.Equal(15 * 20, Count(0, 0, Width, Height, Blue));
        away.CanvasRenderer!.Cull = true;
        GraphicsDevice.ResetDrawCalls();
        Frame();
        // The box wholly outside costs no draw: as many as with it culled.
        Assert.Equal(GraphicsDevice.DrawCalls, drawn);
    }

    [DisplayFact]
    public void Runs_of_alike_widgets_are_one_draw_and_a_clip_the_scissor_can_keep_is_clipped_by_it_with_the_pixels_of_separate_draws()
    {
        NativeSide.OpenBridge();
        Image[] clipped = null!;
        Image centred = null!;
        NativeSide.DuringUpdate(() =>
        {
            Transform t = NewCanvas("runs").SceneObject!.Transform;
            // Three see-through boxes overlapping in turn: one run, whose overlaps show the order they blend in.
            Box(t, new Color(1f, 0f, 0f, 0.5f), 10f, 70f, 80f, 40f);
            Box(t, new Color(0f, 1f, 0f, 0.5f), 40f, 70f, 60f, 40f);
            Box(t, new Color(0f, 0f, 1f, 0.5f), 70f, 70f, 60f, 40f);
            // A label (another texture) ends the run; the box after it, over the label's letters, starts another.
            var o = new SceneObject("label");
            var label = o.AddComponent<TextLabel>();
            var rt = (RectangleTransform)o.Transform;
            rt.SetParent(t, false);
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
            rt.AnchoredPosition = new Vector2(90f, 70f);
            rt.SizeDelta = new Vector2(100f, 40f);
            label.Text = "Run";
            label.FontSize = 24;
            Box(t, new Color(1f, 1f, 0f, 1f), 95f, 80f, 30f, 30f);
            clipped = [Box(t, Red, 0f, 0f, 40f, 50f), Box(t, Red, 40f, 0f, 40f, 50f)];
            centred = Box(t, Blue, 120f, 0f, 60f, 50f);
        });
        Frame();
        // Edges between pixels, off whole pixels: the screen's x from 10.3 to 55.8 and y from 10.4 to 30.6 (the
        // canvas's origin is the middle of the screen), which keeps the pixels whose centres lie inside.
        foreach (Image image in clipped)
            image.CanvasRenderer!.EnableRectClipping(new Rect(-89.7f, -49.6f, 45.5f, 20.2f));
        // Edges on pixel centres, x from 130.5 to 150.5, are left to the shader.
        centred.CanvasRenderer!.EnableRectClipping(new Rect(30.5f, -50f, 20f, 30f));
        GraphicsDevice.ResetDrawCalls();
        Frame();
        int combined = GraphicsDevice.DrawCalls;
        byte[] picture = Picture();
        AssertNear(new Color(0.25f, 0.5f, 0f, 1f), Pixel(55, 90));
        AssertNear(new Color(0.125f, 0.25f, 0.5f, 1f), Pixel(80, 90));
        Assert.Equal(46 * 21, Count(10, 10, 56, 31, Red));
        Assert.Equal(46 * 21, Count(0, 0, Width, Height, Red));
        Assert.InRange(Count(0, 0, Width, Height, Blue), 19 * 30, 21 * 30);
        (int separate, byte[] plain) = DrawnSeparately();
        // Eight elements, eight draws; combined, the three boxes are one and the two clipped boxes another.
        Assert.Equal(combined + 3, separate);
        Assert.Equal(picture, plain);
    }

    /// <summary>A frame drawn the plain way, one draw an element: its draws and its picture.</summary>
    (int Draws, byte[] Picture) DrawnSeparately()
    {
        try
        {
            CanvasDrawing.DrawsSeparately = true;
            GraphicsDevice.ResetDrawCalls();
            Frame();
            return (GraphicsDevice.DrawCalls, Picture());
        }
        finally
        {
            CanvasDrawing.DrawsSeparately = false;
        }
    }

    [DisplayFact]
    public void Alike_widgets_apart_from_what_lies_between_them_share_a_draw_and_an_overlapping_one_keeps_its_place()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            Transform t = NewCanvas("interleaved").SceneObject!.Transform;
            void Label(float x)
            {
                var o = new SceneObject("label");
                var label = o.AddComponent<TextLabel>();
                var rt = (RectangleTransform)o.Transform;
                rt.SetParent(t, false);
                rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
                rt.AnchoredPosition = new Vector2(x, 20f);
                rt.SizeDelta = new Vector2(35f, 40f);
                label.Text = "Wg";
                label.FontSize = 18;
            }
            // Boxes and labels by turns, side by side: the boxes can be one draw and the labels another.
            Box(t, Red, 0f, 20f, 25f, 40f);
            Label(30f);
            Box(t, Blue, 70f, 20f, 25f, 40f);
            Label(100f);
            Box(t, Red, 140f, 20f, 25f, 40f);
            // A see-through box over the first label must still blend over its letters, after them.
            Box(t, new Color(0f, 1f, 0f, 0.5f), 28f, 15f, 40f, 50f);
        });
        Frame();
        GraphicsDevice.ResetDrawCalls();
        Frame();
        int gathered = GraphicsDevice.DrawCalls;
        byte[] picture = Picture();
        (int separate, byte[] plain) = DrawnSeparately();
        // Six elements, six draws; gathered, the three boxes apart, the two labels, and the box over a label.
        Assert.Equal(gathered + 3, separate);
        Assert.Equal(picture, plain);
    }

    [DisplayFact]
    public void A_material_whose_own_values_clip_still_clips_a_widget_that_has_no_clipping_rectangle()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var material = new Material(UiGraphic.DefaultUiMaterial);
            material.SetFloat("_UiClipOn", 1f);
            // No canvas matrix given: the shader's canvas is the world, which over the screen is its pixels.
            material.SetVector("_UiClipRect", new Vector4(0f, 0f, 50f, Height));
            Box(NewCanvas("clipped by its material").SceneObject!.Transform, Red, 0f, 0f, 100f, 40f).Material = material;
        });
        Frame();
        Assert.Equal(50 * 40, Count(0, 0, Width, Height, Red));
    }

    [DisplayFact]
    public void The_default_white_texture_once_written_to_is_sampled_again()
    {
        NativeSide.OpenBridge();
        Texture2D white = Texture2D.WhiteTexture;
        var pixels = new Color[16];
        try
        {
            NativeSide.DuringUpdate(() => Box(NewCanvas("white").SceneObject!.Transform, new Color(1f, 1f, 1f, 1f), 0f, 0f, 50f, 50f));
            Frame();
            // White as made, it is not sampled; written to, it is again, until it is white once more.
            Assert.True(white.IsPlainWhite);
            AssertNear(new Color(1f, 1f, 1f, 1f), Pixel(25, 25));
            Array.Fill(pixels, Blue);
            white.SetPixels(pixels);
            white.Apply(false);
            Assert.False(white.IsPlainWhite);
            Frame();
            AssertNear(Blue, Pixel(25, 25));
            Array.Fill(pixels, new Color(1f, 1f, 1f, 1f));
            white.SetPixels(pixels);
            white.Apply(false);
            Assert.True(white.IsPlainWhite);
        }
        finally
        {
            Array.Fill(pixels, new Color(1f, 1f, 1f, 1f));
            white.SetPixels(pixels);
            white.Apply(false);
        }
    }

    static uint writtenName;

    // What native code does with a texture's name in a render event: writes its pixels, here green.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void WriteGreen(int id)
    {
        Silk.NET.OpenGL.GL gl = DeviceGl.Gl;
        var green = new byte[4 * 4 * 4];
        for (int i = 0; i < green.Length; i += 4)
            (green[i], green[i + 1], green[i + 2], green[i + 3]) = ((byte)0, (byte)255, (byte)0, (byte)255);
        gl.BindTexture(Silk.NET.OpenGL.TextureTarget.Texture2D, writtenName);
        fixed (byte* p = green)
            gl.TexSubImage2D(Silk.NET.OpenGL.TextureTarget.Texture2D, 0, 0, 0, 4, 4, Silk.NET.OpenGL.PixelFormat.Rgba, Silk.NET.OpenGL.PixelType.UnsignedByte, p);
    }

    [DisplayFact]
    public void The_default_white_texture_whose_native_pointer_was_handed_out_is_sampled()
    {
        NativeSide.OpenBridge();
        var events = new CommandBuffer("native write");
        events.IssuePluginEvent((nint)(delegate* unmanaged[Cdecl]<int, void>)&WriteGreen, 0);
        var pixels = new Color[16];
        try
        {
            NativeSide.DuringUpdate(() => Box(NewCanvas("white").SceneObject!.Transform, new Color(1f, 1f, 1f, 1f), 0f, 0f, 50f, 50f));
            Frame();
            AssertNear(new Color(1f, 1f, 1f, 1f), Pixel(25, 25));
            NativeSide.DuringUpdate(() =>
            {
                int white = Part13.Texture2D_GetWhiteTexture();
                int pointer = Part12.Texture_GetNativeTexturePointer(white);
                writtenName = (uint)Part0.NativeInt_ToInt64(pointer);
                Graphics.ExecuteCommandBuffer(events);
            });
            Frame();
            // The widget shows what the native code wrote, as it would had the texture been sampled all along.
            AssertNear(new Color(0f, 1f, 0f, 1f), Pixel(25, 25));
        }
        finally
        {
            Array.Fill(pixels, new Color(1f, 1f, 1f, 1f));
            Texture2D.WhiteTexture.SetPixels(pixels);
            Texture2D.WhiteTexture.Apply(false);
        }
    }
}
