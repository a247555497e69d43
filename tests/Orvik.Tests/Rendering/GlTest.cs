using System;
using KilnEngine;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>
/// Starts the engine with a hidden window and its OpenGL context for each test; where there is no display it starts
/// nothing, and the tests that draw, marked <see cref="Fixture.DisplayFactAttribute"/>, are skipped. Checks after each
/// test that GL reported no error that nobody drained.
/// </summary>
public abstract class GlTest : IDisposable
{
    protected readonly ITestOutputHelper Output;
    protected readonly EngineLoop? Loop;

    /// <summary>The width and height of the test window, in pixels.</summary>
    protected const int Size = 64;

    protected GlTest(ITestOutputHelper output)
    {
        Output = output;
        if (!Fixture.TestDisplay.Present)
            return;
        // SDL reads its driver hint itself: a variable set from here would not reach it.
        // Starting resets every area, the shader globals, submitted draws and draw matrices among them.
        Loop = KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.HiddenWindow, Width = Size, Height = Size, Title = "graphics test", AudioDriver = "dummy" });
    }

    protected static Color Rgba(float r, float g, float b, float a = 1f) => new() { r = r, g = g, b = b, a = a };

    /// <summary>The colour of one pixel of a render texture, read back through a 2D texture.</summary>
    protected static Color PixelOf(RenderTexture target, int x, int y)
    {
        RenderTexture? was = RenderTexture.Active;
        RenderTexture.Active = target;
        var probe = new Texture2D(1, 1, TextureDataFormat.RGBAFloat, 1, linear: true);
        probe.ReadPixels(new Rect { x = x, y = y, width = 1, height = 1 }, 0, 0, false);
        RenderTexture.Active = was;
        Color c = probe.GetPixel(0, 0);
        EngineObject.DestroyNow(probe);
        return c;
    }

    /// <summary>The colour of one pixel of the window's picture.</summary>
    protected static Color WindowPixel(int x, int y)
    {
        RenderTexture.Active = null;
        var probe = new Texture2D(1, 1, TextureDataFormat.RGBAFloat, 1, linear: true);
        probe.ReadPixels(new Rect(x, y, 1f, 1f), 0, 0, false);
        Color c = probe.GetPixel(0, 0);
        EngineObject.DestroyNow(probe);
        return c;
    }

    /// <summary>A colour's red, green and blue as the 8-bit values of a picture.</summary>
    protected static (int R, int G, int B) Bytes(Color c) => (Byte(c.r), Byte(c.g), Byte(c.b));

    static int Byte(float channel) => (int)MathF.Round(channel * 255f);

    protected static void AssertColor(Color expected, Color actual, float tolerance = 0.02f)
    {
        bool close = MathF.Abs(expected.r - actual.r) <= tolerance && MathF.Abs(expected.g - actual.g) <= tolerance
            && MathF.Abs(expected.b - actual.b) <= tolerance && MathF.Abs(expected.a - actual.a) <= tolerance;
        if (!close)
            throw new Xunit.Sdk.XunitException($"Expected colour ({expected.r}, {expected.g}, {expected.b}, {expected.a}), got ({actual.r}, {actual.g}, {actual.b}, {actual.a}).");
    }

    /// <summary>A quad from (x0, y0) to (x1, y1) in the z = 0 plane, with texture coordinates 0 to 1.</summary>
    protected static Mesh Quad(float x0, float y0, float x1, float y1)
    {
        var mesh = new Mesh();
        mesh.SetVertices(new[] { new Vector3(x0, y0, 0f), new Vector3(x1, y0, 0f), new Vector3(x1, y1, 0f), new Vector3(x0, y1, 0f) });
        mesh.SetUVs(0, new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f) });
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
        return mesh;
    }

    public virtual void Dispose()
    {
        if (Loop is not null)
        {
            Silk.NET.OpenGL.GLEnum error = DeviceGl.Gl.GetError();
            KilnEngine.Engine.Shutdown();
            if (error != Silk.NET.OpenGL.GLEnum.NoError)
                throw new Xunit.Sdk.XunitException($"A GL error was left behind: {error}.");
        }
        GC.SuppressFinalize(this);
    }
}
