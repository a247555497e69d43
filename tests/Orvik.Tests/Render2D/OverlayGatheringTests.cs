using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Rendering;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Render2D;

/// <summary>
/// The widgets over the screen gathered while the device draws the 2D frame, at the kept copy, which waits for it:
/// drawn as gathered while nothing changed, gathered again when native code ran between the copy and the widgets.
/// </summary>
public sealed unsafe class OverlayGatheringTests : Render2DScreen
{
    static SceneObject? box;
    static string change = "";

    // What native code does in a render event after the kept copy: changes the widget the copy saw.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ChangeBox(int id)
    {
        if (change == "moved")
            ((RectangleTransform)box!.Transform).AnchoredPosition = new Vector2(120f, 20f);
        else if (change == "hidden")
            box!.SetActive(false);
    }

    [DisplayTheory]
    [InlineData("", 20)]
    [InlineData("moved", 120)]
    [InlineData("hidden", -1)]
    public void Widgets_gathered_during_the_kept_copy_draw_as_they_stand_at_their_pass(string happens, int boxAt)
    {
        Assert.NotNull(host);
        change = happens;
        Part16.UOrvikKilnBridge_SetOrvikBridgeCreated();
        // The window is 320 x 200; its rows are read back bottom up just before the swap.
        var pixels = new byte[320 * 200 * 4];
        host.Loop.Steps.Add(FrameStep.Draw, "read back", () => GraphicsDevice.ReadWindowPixels(pixels), FrameSteps.SwapOrder - 1);
        int Red(int x0, int y0)
        {
            int n = 0;
            for (int y = y0; y < y0 + 40; y++)
                for (int x = x0; x < x0 + 40; x++)
                    n += pixels[(y * 320 + x) * 4] > 200 && pixels[(y * 320 + x) * 4 + 1] < 50 ? 1 : 0;
            return n;
        }
        NativeSide.DuringUpdate(() =>
        {
            var canvas = new SceneObject("canvas").AddComponent<Canvas>();
            box = new SceneObject("box");
            var image = box.AddComponent<Image>();
            var rt = (RectangleTransform)box.Transform;
            rt.SetParent(canvas.SceneObject!.Transform, false);
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.Zero;
            rt.AnchoredPosition = new Vector2(20f, 20f);
            rt.SizeDelta = new Vector2(40f, 40f);
            image.Color = new Color(1f, 0f, 0f, 1f);
            if (happens != "")
            {
                var events = new CommandBuffer("native change");
                events.IssuePluginEvent((nint)(delegate* unmanaged[Cdecl]<int, void>)&ChangeBox, 0);
                OrvikC2DRenderer.cam1!.AddCommandBuffer(CameraEvent.AfterEverything, events);
            }
        });
        NativeSide.OnUpdate = () =>
        {
            Native2D.BeforeFrame();
            Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            Native2D.AfterFrame();
        };
        try
        {
            int drawnAhead = CanvasDrawing.AheadDrawn;
            host.Frames(1);
            Assert.True(OrvikC2DRenderer.KeepsFrameThisFrame);
            // Only a frame where nothing ran after the copy draws what was gathered during it.
            Assert.Equal(happens == "" ? drawnAhead + 1 : drawnAhead, CanvasDrawing.AheadDrawn);
            Assert.Equal(boxAt == 20 ? 40 * 40 : 0, Red(20, 20));
            Assert.Equal(boxAt == 120 ? 40 * 40 : 0, Red(120, 20));
        }
        finally
        {
            NativeSide.OnUpdate = null;
        }
    }
}
