using System;

namespace KilnEngine;

public static partial class Graphics
{
    static readonly PropertySheet blitValues = new();
    static readonly int mainTexScaleOffset = ShaderProperties.MainTexScaleOffset;

    static Material BlitMaterial => State.blitMaterial is { IsAlive: true } m ? m : State.blitMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Blit)) { Name = "blit" };

    /// <summary>One triangle past two sides of clip space, so that it covers the target; texture coordinates 0 to 1 over the target.</summary>
    internal static Mesh FullScreenTriangle
    {
        get
        {
            if (State.fullScreen is { IsAlive: true } mesh)
                return mesh;
            mesh = new Mesh { Name = "engine full-screen triangle" };
            mesh.SetVertices(new[] { new Vector3(-1f, -1f, 0f), new Vector3(3f, -1f, 0f), new Vector3(-1f, 3f, 0f) });
            mesh.SetUVs(0, new[] { new Vector2(0f, 0f), new Vector2(2f, 0f), new Vector2(0f, 2f) });
            mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
            State.fullScreen = mesh;
            return mesh;
        }
    }

    public static void Blit(Texture? source, RenderTexture? destination) =>
        BlitCore(source, destination, null, -1, new Vector4(1f, 1f, 0f, 0f), -1, 0);

    public static void Blit(Texture? source, RenderTexture? destination, int sourceDepthSlice, int destinationDepthSlice) =>
        BlitCore(source, destination, null, -1, new Vector4(1f, 1f, 0f, 0f), sourceDepthSlice, destinationDepthSlice);

    public static void Blit(Texture? source, RenderTexture? destination, Vector2 scale, Vector2 offset, int sourceDepthSlice = -1, int destinationDepthSlice = 0) =>
        BlitCore(source, destination, null, -1, new Vector4(scale.x, scale.y, offset.x, offset.y), sourceDepthSlice, destinationDepthSlice);

    public static void Blit(Texture? source, RenderTexture? destination, Material? material, int pass = -1, int destinationDepthSlice = 0) =>
        BlitCore(source, destination, material, pass, new Vector4(1f, 1f, 0f, 0f), -1, destinationDepthSlice);

    /// <summary>A blit into the active target, at the mip level and cube face it is drawn at.</summary>
    public static void Blit(Texture? source, Material? material, int pass = -1, int destinationDepthSlice = 0)
    {
        RenderTexture? active = RenderTargets.ActiveTexture;
        BlitCore(source, active, material, pass, new Vector4(1f, 1f, 0f, 0f), -1, destinationDepthSlice,
            active is null ? 0 : RenderTargets.ActiveMipLevel, active is null ? CubeMapFace.Unknown : RenderTargets.ActiveFace);
    }

    /// <summary>The most offsets one multi-tap blit takes.</summary>
    public const int MaxBlitTaps = 32;

    static readonly int blitTaps = ShaderProperties.ToId("_BlitTaps"), blitTapCount = ShaderProperties.ToId("_BlitTapCount");

    /// <summary>
    /// A blit that samples the source at each of <paramref name="offsets"/> (in texels) and averages them, with the
    /// material's pass 0; without a material the engine's own does the averaging. The offsets reach the pass as
    /// _BlitTaps and their number as _BlitTapCount for this draw only: the material keeps its own values.
    /// </summary>
    public static void BlitMultiTap(Texture? source, RenderTexture? destination, Material? material, int destinationDepthSlice, params Vector2[] offsets)
    {
        ArgumentNullException.ThrowIfNull(offsets);
        if (offsets.Length == 0)
            throw new ArgumentException("A multi-tap blit needs at least one offset.", nameof(offsets));
        if (offsets.Length > MaxBlitTaps)
            throw new ArgumentException($"A multi-tap blit takes at most {MaxBlitTaps} offsets, not {offsets.Length}.", nameof(offsets));
        Span<Vector4> taps = stackalloc Vector4[offsets.Length];
        for (int i = 0; i < offsets.Length; i++)
            taps[i] = new Vector4(offsets[i].x, offsets[i].y, 0f, 0f);
        Material m = material ?? MultiTapMaterial;
        blitValues.SetVectorArray(blitTaps, taps);
        blitValues.SetInt(blitTapCount, offsets.Length);
        try
        {
            BlitCore(source, destination, m, 0, new Vector4(1f, 1f, 0f, 0f), -1, destinationDepthSlice);
        }
        finally
        {
            blitValues.Remove(blitTaps);
            blitValues.Remove(blitTapCount);
        }
    }

    static Material MultiTapMaterial => State.multiTapMaterial is { IsAlive: true } m ? m : State.multiTapMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.BlitMultiTap)) { Name = "multi-tap blit" };

    /// <summary>Resolves the samples of <paramref name="texture"/>, into <paramref name="target"/> when given.</summary>
    public static void ResolveAntiAliasedSurface(RenderTexture texture, RenderTexture? target)
    {
        ArgumentNullException.ThrowIfNull(texture);
        texture.ResolveAntiAliasedSurface();
        if (target is not null && target != texture)
            Blit(texture, target);
    }

    /// <summary>
    /// The one blit: <paramref name="source"/> as _MainTex (with scale and offset) drawn over the whole destination
    /// with the material. The destination stays the active target. A blit of a texture onto itself goes through
    /// a temporary copy. A source slice of 0 or more takes that one slice of an array or volume source as a flat
    /// picture; -1 binds the whole source, for a material that samples every slice.
    /// </summary>
    internal static void BlitCore(Texture? source, RenderTexture? destination, Material? material, int pass, Vector4 scaleOffset, int sourceSlice, int destinationSlice,
        int destinationMip = 0, CubeMapFace destinationFace = CubeMapFace.Unknown)
    {
        source?.ThrowIfDestroyed();
        destination?.ThrowIfDestroyed();
        material?.ThrowIfDestroyed();
        Material m = material ?? BlitMaterial;
        if (pass < -1 || pass >= m.PassCount)
            throw new ArgumentOutOfRangeException(nameof(pass), $"Material {m.Name} has passes 0 to {m.PassCount - 1}, not {pass}.");
        Gpu gl = GraphicsDevice.Require("A blit");
        RenderTexture? copy = null;
        try
        {
            // The copy goes back to the pool also when the source cannot be copied (a slice it does not have).
            if (sourceSlice >= 0 && source is RenderTexture { Dimension: TextureShape.Tex2DArray or TextureShape.Tex3D, ColorFormat: not PixelFormat.None } layered)
            {
                copy = FlatCopyOf(layered);
                CopyTexture(layered, sourceSlice, 0, copy, 0, 0);
                source = copy;
            }
            else if (source is not null && (source == destination || (destination is null && source == RenderTargets.CameraTarget)
                || material is null && source.BindingTarget == TextureBinding.Texture2DMultisample))
            {
                // A target read while it is drawn into is copied first; so are samples bound as they are, which the
                // plain blit cannot sample: their copy is their average.
                var rt = (RenderTexture)source;
                copy = FlatCopyOf(rt);
                CopyTexture(rt, copy);
                source = copy;
            }
            RenderTargets.SetTarget(destination, destinationMip, destinationFace, destinationSlice);
            DrawOverViewport(gl, source, m, pass, scaleOffset);
        }
        finally
        {
            if (copy is not null)
                RenderTexture.ReleaseTemporary(copy);
        }
    }

    /// <summary>A temporary 2D render texture of the size, format and sampling of <paramref name="rt"/>'s level 0.</summary>
    static RenderTexture FlatCopyOf(RenderTexture rt)
    {
        RenderTexture copy = RenderTexture.GetTemporary(rt.Width, rt.Height, 0, rt.ColorFormat);
        copy.FilterMode = rt.FilterMode;
        copy.WrapModeU = rt.WrapModeU;
        copy.WrapModeV = rt.WrapModeV;
        return copy;
    }

    /// <summary>
    /// The form that writes without blending, where it gives the pixels the blend would: one pass that blends by one
    /// and one minus the source's alpha, into a window that holds opaque black everywhere and stores what it is given
    /// (no linear writes), from a source whose texels are finite numbers (a float texel could be NaN, which the blend
    /// would carry into the alpha).
    /// </summary>
    static ulong OverOpaqueBlackForm(Material material, int pass, Texture? source)
    {
        if (pass < 0)
            pass = material.PassCount == 1 ? 0 : -1;
        if (pass < 0 || (material.Shader.FormsOf(pass) & ShaderProgram.OverOpaqueBlackBit) == 0 || !RenderTargets.WindowIsOpaqueBlack || GraphicsDevice.DrawsLinear)
            return 0;
        if (source is not null && source.GraphicsFormat != PixelFormat.None && TextureFormats.Of(source.GraphicsFormat).IsFloat)
            return 0;
        RenderState state = material.Shader.Passes[pass].State;
        bool over = state.blend && !state.separateAlpha && state.sourceBlend == BlendFactor.One
            && state.destinationBlend == BlendFactor.OneMinusSrcAlpha && state.colorWrite;
        return over ? ShaderProgram.OverOpaqueBlackBit : 0;
    }

    /// <summary>
    /// True when a blit of <paramref name="source"/> through the material's pass onto the window, drawn now, gives
    /// every pixel of the window the source's colour with an alpha of one, without blending: the window holds opaque
    /// black everywhere, draws go to it over its whole size with no scissor, and the pass blends by one and one minus
    /// the source's alpha. What such a blit leaves does not depend on what the window held.
    /// </summary>
    public static bool BlitReplacesWindow(Texture? source, Material material, int pass)
    {
        ArgumentNullException.ThrowIfNull(material);
        return RenderTargets.ViewportIsWhole && !RenderState.ScissorMayBeOn && OverOpaqueBlackForm(material, pass, source) != 0;
    }

    /// <summary>Draws <paramref name="source"/> (with scale and offset) over the viewport of the bound target.</summary>
    internal static void DrawOverViewport(Gpu gl, Texture? source, Material? material, int pass, Vector4 scaleOffset)
    {
        blitValues.SetTexture(ShaderProperties.MainTex, source);
        blitValues.SetVector(mainTexScaleOffset, scaleOffset);
        DrawMatrices saved = DrawMatrices.Active;
        DrawMatrices.Set(Matrix4.Identity, Matrix4.Identity);
        try
        {
            Material m = material ?? BlitMaterial;
            DrawRecord draw = DrawRecord.Of(FullScreenTriangle, Matrix4.Identity, m, 0, pass, blitValues);
            draw.Forms = OverOpaqueBlackForm(m, pass, source);
            DrawExecutor.Draw(gl, draw);
        }
        finally
        {
            DrawMatrices.Restore(saved);
        }
    }
}
