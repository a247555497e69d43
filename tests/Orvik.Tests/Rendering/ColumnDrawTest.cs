using System;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Draws that light some of four columns side by side across a small camera target, and the buffers of draw commands they read.</summary>
public abstract class ColumnDrawTest(ITestOutputHelper output) : GlTest(output)
{
    /// <summary>A buffer of draw commands holding <paramref name="numbers"/> as 32-bit values.</summary>
    protected static GraphicsBuffer Commands(params uint[] numbers)
    {
        var commands = new GraphicsBuffer(GpuBufferTargetFlags.IndirectArguments, numbers.Length, 4);
        commands.SetData<uint>(numbers);
        return commands;
    }

    /// <summary>
    /// Clears an 8 x 2 camera target to black, runs <paramref name="draw"/> with it in an update, draws what was
    /// submitted, and tells which of its four columns came out green ('#') and which did not ('.').
    /// </summary>
    protected string GreenColumns(string what, Action<RenderTexture> draw)
    {
        NativeSide.OpenBridge();
        var target = new RenderTexture(8, 2, 0);
        RenderTargets.CameraTarget = target;
        try
        {
            Graphics.SetRenderTarget(target);
            RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0), 1f, 0);
            NativeSide.DuringUpdate(() => draw(target));
            Graphics.DrawSubmitted();
            string seen = "";
            for (int column = 0; column < 4; column++)
                seen += PixelOf(target, 2 * column + 1, 1).g > 0.5f ? '#' : '.';
            Output.WriteLine($"{what}: {seen}");
            return seen;
        }
        finally
        {
            RenderTargets.CameraTarget = null;
        }
    }
}
