using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Widgets;

/// <summary>Labels and 3D text drawn into the window and read back: glyphs land where their anchors and alignments say.</summary>
public sealed unsafe class TextPictureTests(ITestOutputHelper output) : WidgetScreen(output)
{
    static readonly Color White = new(1f, 1f, 1f, 1f);

    /// <summary>The mean x and y of the lit pixels of a window rectangle, and how many there are.</summary>
    (float X, float Y, int N) Ink(int x0, int y0, int x1, int y1)
    {
        float sx = 0f, sy = 0f;
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (Pixel(x, y).r > 0.5f)
                {
                    sx += x;
                    sy += y;
                    n++;
                }
            }
        }
        return n == 0 ? (float.NaN, float.NaN, 0) : (sx / n, sy / n, n);
    }

    static TextLabel Label(Transform canvas, string text, TextAnchor anchor, float y)
    {
        var o = new SceneObject("label");
        var label = o.AddComponent<TextLabel>();
        var rt = (RectangleTransform)o.Transform;
        rt.SetParent(canvas, false);
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(0f, y);
        rt.SizeDelta = new Vector2(Width, 40f);
        label.Text = text;
        label.FontSize = 16;
        label.Alignment = anchor;
        label.Color = White;
        return label;
    }

    [DisplayFact]
    public void Label_glyphs_sit_where_the_anchor_says_and_bold_text_carries_more_ink()
    {
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        Label(canvas.Transform, "Left", TextAnchor.MiddleLeft, 80f);
        Label(canvas.Transform, "Right", TextAnchor.MiddleRight, 40f);
        TextLabel plain = Label(canvas.Transform, "Weight", TextAnchor.LowerCenter, 0f);
        Frame();
        (float leftX, float leftY, int leftInk) = Ink(0, 80, Width, 120);
        (float rightX, _, _) = Ink(0, 40, Width, 80);
        (float plainX, float plainY, int plainInk) = Ink(0, 0, Width, 40);
        Assert.True(leftInk > 50, $"only {leftInk} pixels of the left label are lit");
        Assert.InRange(leftX, 5f, 40f);
        Assert.InRange(rightX, Width - 40f, Width - 5f);
        Assert.InRange(plainX, Width / 2f - 15f, Width / 2f + 15f);
        Assert.InRange(leftY, 90f, 110f);
        Assert.InRange(plainY, 0f, 18f);
        plain.Text = "<b>Weight</b>";
        Frame();
        SavePicture("widgets-labels");
        Assert.True(Ink(0, 0, Width, 40).N > plainInk * 1.1f);
    }

    [DisplayFact]
    public void A_3d_text_made_through_the_slots_draws_in_front_of_a_camera()
    {
        NativeSide.OpenBridge();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Orthographic = true;
        camera.OrthographicSize = 6f;
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.BackgroundColor = new Color(0f, 0f, 0f, 1f);
        var holder = new SceneObject("sign");
        var text = holder.AddComponent<TextMesh3D>();
        int h = Bindings.ObjectStore.Store(text);
        NativeSide.DuringUpdate(() =>
        {
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(13, 494))(h, NativeSide.StringNew("SIGN"));
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(13, 498))(h, 40);
            ((delegate* unmanaged[Cdecl]<int, float, void>)NativeSide.Slot(13, 496))(h, 1.5f);
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(13, 508))(h, (int)TextAnchor.MiddleCenter);
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(13, 516))(h, Bindings.StructStore<Color>.Store(new Color(1f, 1f, 0f, 1f)));
        });
        Assert.Equal("SIGN", NativeSide.ReadText(((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 493))(h)));
        Assert.Equal(16, text.GeneratedMesh!.VertexCount);
        Frame();
        SavePicture("widgets-3d-text");
        (float x, float y, int n) = Ink(0, 0, Width, Height);
        Assert.True(n > 100, $"only {n} pixels lit");
        // Anchored at its middle: centred on the camera's view.
        Assert.InRange(x, Width / 2f - 10f, Width / 2f + 10f);
        Assert.InRange(y, Height / 2f - 10f, Height / 2f + 10f);
        AssertNear(new Color(1f, 1f, 0f, 1f), BrightestPixel(), 0.1f);
    }

    Color BrightestPixel()
    {
        Color best = default;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Color c = Pixel(x, y);
                if (c.r + c.g + c.b > best.r + best.g + best.b)
                    best = c;
            }
        }
        return best;
    }
}
