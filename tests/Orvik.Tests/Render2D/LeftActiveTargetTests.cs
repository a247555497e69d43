using System;
using System.IO;
using KilnEngine;
using NativeScript;
using Orvik.Rendering;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Render2D;

/// <summary>
/// Work meant for the window or for a target of the host's own, done while the native side has left a render
/// texture of its own active: the window is what is read and drawn, and the native side's texture keeps its pixels.
/// </summary>
public sealed unsafe class LeftActiveTargetTests : Render2DScreen
{
    /// <summary>A window-sized render texture made through the slots, cleared green and left active.</summary>
    static int LeaveGreenActive()
    {
        int handle = Part13.RenderTexture_New(320, 200, 0);
        Part13.RenderTexture_SetActive(handle);
        RenderTargets.Clear(RenderTargetClearFlags.Color, new Color(0f, 1f, 0f, 1f), 1f, 0);
        return handle;
    }

    /// <summary>A pixel of the render texture as the native side reads it, counted from the bottom left; it stays active.</summary>
    static (int, int, int) PixelOf(int target, int x, int y)
    {
        Part13.RenderTexture_SetActive(target);
        int probe = Part13.Texture2D_New(1, 1);
        int at = Bindings.StructStore<Rect>.Store(new Rect { x = x, y = y, width = 1, height = 1 });
        Part13.Texture2D_ReadPixels(probe, at, 0, 0);
        var p = ((Texture2D)Bindings.ObjectStore.GetObject(probe)!).GetPixels32()[0];
        return (p.r, p.g, p.b);
    }

    [DisplayTheory]
    [InlineData("screenshot")]
    [InlineData("crash picture")]
    public void A_picture_of_the_window_reads_the_window_and_not_the_texture_left_active(string route)
    {
        Assert.NotNull(host);
        Assert.Null(OrvikC2DRenderer.backBufferCam1);
        string file = Path.Combine(Path.GetTempPath(), "left-active-" + Guid.NewGuid().ToString("N") + ".png");
        int green = 0;
        NativeSide.DuringUpdate(() =>
        {
            RenderTargets.Clear(RenderTargetClearFlags.Color, new Color(1f, 0f, 0f, 1f), 1f, 0);
            green = LeaveGreenActive();
            if (route == "screenshot")
                Screenshot.Write(KilnEngine.Engine.Window!, file);
            else
                file = ScreenBuffer.Write()!;
            Assert.Equal((0, 255, 0), PixelOf(green, 160, 100));
            Part13.RenderTexture_SetActive(0);
        });
        var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(file), StbImageSharp.ColorComponents.RedGreenBlue);
        File.Delete(file);
        Assert.Equal((320, 200), (image.Width, image.Height));
        Assert.Equal((255, 0, 0), (image.Data[(100 * 320 + 160) * 3], image.Data[(100 * 320 + 160) * 3 + 1], image.Data[(100 * 320 + 160) * 3 + 2]));
    }

    [DisplayFact]
    public void The_screenshot_slot_draws_the_frame_into_its_own_picture_and_not_into_the_texture_left_active()
    {
        Assert.NotNull(host);
        int green = 0;
        (int, int, int) after = default;
        NativeSide.DuringUpdate(() =>
        {
            Native2D.BeforeFrame();
            Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            Native2D.Bind(Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255)));
            Native2D.Color(30, 60, 220, 255);
            Native2D.Quad(10f, 20f, 30f, 40f);
            Native2D.AfterFrame();
            green = LeaveGreenActive();
            Native2D.Screenshot(0, 0, 320, 200);
            Assert.Equal(green, Part13.RenderTexture_GetActive());
            after = PixelOf(green, 20, 199 - 30);
            Part13.RenderTexture_SetActive(0);
        });
        Assert.Equal(1, Native2D.Screenshots);
        Assert.Equal((30, 60, 220), Native2D.ShotPixel(20, 30));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(200, 150));
        Assert.Equal((0, 255, 0), after);
    }
}
