using System;

namespace KilnEngine;

/// <summary>Unrolls a cube render texture into a longitude/latitude (equirectangular) picture on the GPU.</summary>
public static class EquirectConversion
{
    static readonly PropertySheet values = new();
    static readonly int cubeId = ShaderProperties.ToId("_Cube");

    /// <summary>
    /// Draws what <paramref name="cube"/> sees all round into <paramref name="equirect"/>, each texel sampling the cube
    /// along its direction: longitude across (the middle looks along +z, a quarter to the right along +x), latitude
    /// up (the top row looks straight up). The single view fills a target twice as wide as high; an eye fills its half
    /// of a square target that holds both eyes one above the other, the left eye on top, and leaves the other half
    /// as it was. Nothing is drawn when the arguments do not fit.
    /// </summary>
    public static void ConvertToEquirect(this RenderTexture cube, RenderTexture equirect, MonoOrStereoscopicEye eye = MonoOrStereoscopicEye.Mono)
    {
        ArgumentNullException.ThrowIfNull(cube);
        ArgumentNullException.ThrowIfNull(equirect);
        cube.ThrowIfDestroyed();
        equirect.ThrowIfDestroyed();
        if (cube.Dimension != TextureShape.Cube || cube.ColorFormat == PixelFormat.None)
            throw new ArgumentException($"{cube} is no cube render texture with colour to unroll (it is {cube.Dimension}).", nameof(cube));
        if (equirect.Dimension != TextureShape.Tex2D || equirect.ColorFormat == PixelFormat.None)
            throw new ArgumentException($"An equirectangular picture is drawn into a 2D render texture with colour, not into {equirect} ({equirect.Dimension}).", nameof(equirect));
        if (!Enum.IsDefined(eye))
            throw new ArgumentOutOfRangeException(nameof(eye), $"{(int)eye} is neither the single view nor an eye.");
        int width = equirect.Width, height = equirect.Height;
        bool mono = eye == MonoOrStereoscopicEye.Mono;
        if (mono ? width != 2 * height : width != height || height % 2 != 0)
        {
            throw new ArgumentException(mono
                ? $"The single view is drawn into a target twice as wide as high, not {width} x {height}."
                : $"An eye is drawn into half of a square target of even size that holds both eyes, not {width} x {height}.", nameof(equirect));
        }

        Gpu gl = GraphicsDevice.Require("Converting a cube render texture to an equirectangular picture");
        Rect area = eye switch
        {
            MonoOrStereoscopicEye.Left => new Rect(0f, height / 2, width, height / 2),
            MonoOrStereoscopicEye.Right => new Rect(0f, 0f, width, height / 2),
            _ => new Rect(0f, 0f, width, height),
        };
        Material material = Unroller;
        Rect wasViewport = RenderTargets.Viewport;
        DrawMatrices saved = DrawMatrices.Active;
        FramePass drawing = FramePlan.Enter(new PassRecord
        {
            Owner = "render texture",
            What = "equirectangular picture",
            Target = equirect,
            Writes = PassPlanes.Colour,
            Partial = !mono,
            Binding = PassBinding.Target,
        });
        try
        {
            RenderTargets.SetViewport(area);
            DrawMatrices.Set(Matrix4.Identity, Matrix4.Identity);
            values.SetTexture(cubeId, cube);
            DrawExecutor.Draw(gl, DrawRecord.Of(Graphics.FullScreenTriangle, Matrix4.Identity, material, 0, 0, values));
        }
        finally
        {
            values.SetTexture(cubeId, null);
            DrawMatrices.Restore(saved);
            FramePlan.Leave(drawing);
            RenderTargets.SetViewport(wasViewport);
        }
    }

    static Material Unroller
    {
        get
        {
            Graphics.Kept state = AreaState<RenderingState>.Current.Graphics;
            return state.equirectMaterial is { IsAlive: true } m ? m
                : state.equirectMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.CubeEquirect)) { Name = "equirectangular unroll" };
        }
    }
}
