using System;
using System.Runtime.CompilerServices;
using KilnEngine;
using static Orvik.Rendering.Orvik2D;

namespace Orvik.Rendering;

static partial class OrvikC2DRenderer
{
    public static Texture2DWrapper? texture;
    public static bool alphaTex;
    /// <summary>0 point, 1 bilinear, 2 trilinear: given with the binding, applied at each draw.</summary>
    public static int filterMode;
    public static Material? bindedMaterial;
    public static readonly ColorBytes white = new() { r = 255, g = 255, b = 255, a = 255 };
    public static ColorBytes color;
    /// <summary>The pending quad: (0,0) width, (1,1) height, (0,3) x, (1,3) y, in logical pixels.</summary>
    public static Matrix4 matrixSimpleQuadCanBeInstanced = Matrix4.Identity;
    /// <summary>
    /// The draw's parameters for the shaders. Row 0: texture rectangle left, top, right, bottom. Row 1: alpha-only
    /// texture, not drawn by the object renderer, 99 for a quad or -1 for a mesh. Row 2: clip x, y, right, bottom.
    /// Row 3: colour, 0 to 1.
    /// </summary>
    public static Matrix4 configMatrix = Matrix4.Identity;
    public static bool useSimpleQuadCanBeInstanced;
    public static int skipthisquadcount;
    public static Rect currentMeshBounds;
    static Texture? blockTexture;
    static Matrix4 blockConfig;
    static bool blockHoldsConfig;

    public static void BindTexture(Texture2DWrapper? t, int fm)
    {
        if (t is null)
        {
            Log.Write("binded a null texturewrapper");
            return;
        }
        if (t.texture is not { IsAlive: true })
        {
            Log.Write("binded a texture that doesnt exists !! t=" + t.name);
            return;
        }
        filterMode = fm;
        texture = t;
        alphaTex = t.alphaTex;
    }

    public static void BindMaterial(Material? material)
    {
        bindedMaterial = material;
        if (OrvikObjectRenderer.Instance is { } objects)
            objects.bypassSimpleQuadInstancingPerMesh = material is not null;
    }

    public static void UnbindMaterial() => BindMaterial(null);

    public static void SetShader(bool textureCoords, bool colorsArray) =>
        currentMat = colorsArray ? ColArrayTex : textureCoords ? ColTex : Col;

    public static void SetShaderColor(byte r, byte g, byte b, byte a)
    {
        configMatrix.m30 = r / 255f;
        configMatrix.m31 = g / 255f;
        configMatrix.m32 = b / 255f;
        configMatrix.m33 = a / 255f;
        // Opaque white multiplies by nothing: the texture-only material draws the same picture.
        if (currentMat == ColTex && (r & g & b & a) == 255)
            currentMat = Tex;
    }

    public static void SetShaderColor(ColorBytes col)
    {
        color = col;
        if (currentMat == ColTex && col.Equals(white))
            currentMat = Tex;
    }

    public static void SetBlendFunc(int pass) => shaderPass = pass;

    public static void SetModelMatrix(Matrix4 model) => mm = model;

    /// <summary>
    /// Clip rectangle in logical pixels. The right and bottom edges are whole numbers: truncated, then one past.
    /// A huge or infinite edge saturates at the largest one, and NaN clips everything away.
    /// </summary>
    public static void SetClipping(float x, float y, float w, float h)
    {
        configMatrix.m20 = float.IsNaN(x) ? float.PositiveInfinity : x;
        configMatrix.m21 = float.IsNaN(y) ? float.PositiveInfinity : y;
        configMatrix.m22 = Edge(x + w);
        configMatrix.m23 = Edge(y + h);
    }

    public static float Edge(float s)
    {
        if (float.IsNaN(s))
            return int.MinValue;
        if (s >= int.MaxValue)
            return int.MaxValue;
        if (s <= int.MinValue)
            return int.MinValue + 1;
        return (int)s + 1;
    }

    public static void SetMeshWrapperBounds(float minX, float minY, float maxX, float maxY) =>
        currentMeshBounds = new Rect(minX, minY, maxX - minX, maxY - minY);

    public static void SetSimpleQuadCanBeInstanced(float px, float py, float sx, float sy, float left, float top, float right, float bottom)
    {
        if (Orvik2DOptimisedRenderingOption.sendAtlasOnlyWhenQuadSystemNeedItInsteadOfSendingAll && texture is { sentToAtlas: false } first)
            TextureAtlasing.SendToAtlas(first);
        matrixSimpleQuadCanBeInstanced.m03 = px;
        matrixSimpleQuadCanBeInstanced.m13 = py;
        matrixSimpleQuadCanBeInstanced.m00 = sx;
        matrixSimpleQuadCanBeInstanced.m11 = sy;
        if (useZoomFactorCulling && currentCommandBuffer != baseCommandBuffer && currentCommandBuffer != guiCommandBuffer)
        {
            var zoom = zoomRectSource;
            // Strict: a quad that touches the window is drawn.
            if (px + sx < zoom.x || zoom.x + zoom.width < px || zoom.y + zoom.height < py || py + sy < zoom.y)
            {
                skipthisquadcount++;
                if (useZoomFactorCullingDebug)
                    Log.Write("useZoomFactorCulling squip quad SKIP pos= " + px + "/" + py + " scale=" + sx + "/" + sy + " zoomRectSource=" + zoom.x + "/" + zoom.y + " size=" + zoom.width + "/" + zoom.height);
                SetShader(true, false);
                return;
            }
        }
        if (Orvik2DOptimisedRenderingOption.useOurCommandBuffer)
            currentMeshBounds = new Rect(px, py, sx, sy);
        useSimpleQuadCanBeInstanced = true;
        // Packed textures draw from their shared atlas, so that quads of different textures share one.
        if (Orvik2DOptimisedRenderingOption.useAtlasesToOptimiseInstancingForQuads && texture is { atlasNode.atlas.texWrapper: { } shared } packed)
        {
            var from = packed.atlasNode!.Transform(left, top);
            var to = packed.atlasNode.Transform(right, bottom);
            (left, top, right, bottom) = (from.x, from.y, to.x, to.y);
            texture = shared;
        }
        configMatrix.m00 = left;
        configMatrix.m01 = top;
        configMatrix.m02 = right;
        configMatrix.m03 = bottom;
        SetShader(true, false);
        DrawMeshWrapperNow();
    }

    // Every local is written before it is read: the frame need not be cleared at each of a frame's thousands of quads.
    [SkipLocalsInit]
    public static void DrawMeshWrapperNow()
    {
        if (debugwebgl)
            Log.Write("DrawMeshWrapperNow IN ");
        var buffer = currentCommandBuffer ?? throw new InvalidOperationException("There is no command buffer to draw into: the 2D renderer has not been started.");
        configMatrix.m12 = useSimpleQuadCanBeInstanced ? 99f : -1f;
        configMatrix.m10 = texture is not null && alphaTex ? 1f : 0f;
        var objects = ObjectRendering();
        // The object renderer clips nothing: its draws are scene objects that the tiles camera sees.
        configMatrix.m11 = objects is null ? 1f : 0f;
        var block = matPros!;
        var bound = texture?.texture is { IsAlive: true } t ? t : null;
        // The block changes only when the draw's values do, so that a run of like draws shares one copy.
        if (bound is not null)
        {
            if (bound != blockTexture)
                block.SetTexture(texPropertyToID, blockTexture = bound);
            var filter = (TextureFilter)Math.Clamp(filterMode, 0, 2);
            if (bound is Texture2D && bound.FilterMode != filter)
                bound.FilterMode = filter;
        }
        // A quad drawn straight into the buffer carries its texture rectangle in its corners, so the values leave it
        // out and quads of different rectangles share them, and one run.
        var inRun = useSimpleQuadCanBeInstanced && !Orvik2DOptimisedRenderingOption.useOurCommandBuffer && objects is not { RENDERQUADS: true };
        var values = configMatrix;
        if (inRun)
        {
            values.m00 = values.m01 = values.m02 = values.m03 = 0f;
            values.m12 = -1f;
        }
        if (!blockHoldsConfig || !blockConfig.Equals(values))
        {
            block.SetMatrix(configPropertyToID, blockConfig = values);
            blockHoldsConfig = true;
        }
        if (Orvik2DOptimisedRenderingOption.useOurCommandBuffer)
        {
            // Recorded for batching: the frame's end merges what it can and draws everything in order.
            var recorded = useSimpleQuadCanBeInstanced ? simpleQuadMeshForInstancing! : TMeshWrapperManager.GetMeshWrapper();
            var model = useSimpleQuadCanBeInstanced ? mm * matrixSimpleQuadCanBeInstanced : mm;
            var material = (useSimpleQuadCanBeInstanced ? currentMat : bindedMaterial ?? currentMat)
                ?? throw new InvalidOperationException("The 2D renderer has no draw material.");
            var pass = !useSimpleQuadCanBeInstanced && bindedMaterial is not null ? 0 : shaderPass;
            MeshDrawBatchingAndInstancing.Add(bound, configMatrix, model, recorded, material, PassOf(material, pass), filterMode, currentMeshBounds);
            if (!useSimpleQuadCanBeInstanced)
                TMeshWrapperManager.used = true;
            useSimpleQuadCanBeInstanced = false;
        }
        else if (useSimpleQuadCanBeInstanced)
        {
            var quad = simpleQuadMeshForInstancing!;
            var material = currentMat ?? throw new InvalidOperationException("The 2D renderer has no draw material.");
            if (objects is not null && objects.RENDERQUADS)
            {
                var placement = matrixSimpleQuadCanBeInstanced;
                objects.DrawMesh(quad.mesh, mm, ref placement, material, PassOf(material, shaderPass), block, buffer, bound);
            }
            else
            {
                var rect = new Vector4(configMatrix.m00, configMatrix.m01, configMatrix.m02, configMatrix.m03);
                if (material == ColTex && ColTexWholeTarget is { } whole && ClipsNothing(buffer) && FiniteTexels(bound))
                    material = whole;
                var placed = matrixSimpleQuadCanBeInstanced;
                // Without a model matrix a quad of finite numbers is its corner and size, which the buffer adds up alone.
                if (mm.IsIdentity && float.IsFinite(placed.m03) && float.IsFinite(placed.m13) && float.IsFinite(placed.m00) && float.IsFinite(placed.m11))
                    buffer.DrawQuad(placed.m03, placed.m13, placed.m00, placed.m11, rect, material, PassOf(material, shaderPass), block);
                else
                    buffer.DrawQuad(mm * placed, rect, material, PassOf(material, shaderPass), block);
            }
            useSimpleQuadCanBeInstanced = false;
        }
        else
        {
            var wrapper = TMeshWrapperManager.GetMeshWrapper();
            var material = bindedMaterial ?? currentMat ?? throw new InvalidOperationException("The 2D renderer has no draw material.");
            var pass = bindedMaterial is not null ? 0 : shaderPass;
            if (objects is not null && objects.RENDERMESHES)
            {
                var placement = matrixSimpleQuadCanBeInstanced;
                objects.DrawMesh(wrapper.mesh, mm, ref placement, material, PassOf(material, pass), block, buffer, bound);
                objects.currentFrameMeshes.Add(wrapper);
            }
            else
            {
                buffer.DrawMesh(wrapper.mesh, mm, material, 0, PassOf(material, pass), block);
                currentFrameMeshes.Add(wrapper);
            }
            TMeshWrapperManager.used = true;
        }
        if (debugwebgl)
            Log.Write("DrawMeshWrapperNow OUT ");
    }

    /// <summary>
    /// True when the clip cannot cut a pixel of the target: it is off, or it holds the whole logical screen and the
    /// buffer draws with the plain projection it was given at the frame's start, which lays that screen over the
    /// target as it is. A visible pixel's centre then lies inside the clip.
    /// </summary>
    static bool ClipsNothing(CommandBuffer buffer)
    {
        if (configMatrix.m11 < 0.5f)
            return true;
        return frameProjectionIsPlain && buffer.ViewChanges == 1 && configMatrix.m20 <= 0f && configMatrix.m21 <= 0f
            && configMatrix.m22 >= frameLogicalWidth && configMatrix.m23 >= frameLogicalHeight;
    }

    /// <summary>True for no texture or a texture of whole-number texels: colour times such a texel is never NaN.</summary>
    static bool FiniteTexels(Texture? bound) =>
        bound is null || bound is Texture2D { Format: not (TextureDataFormat.RHalf or TextureDataFormat.RGHalf or TextureDataFormat.RGBAHalf or TextureDataFormat.RFloat or TextureDataFormat.RGFloat or TextureDataFormat.RGBAFloat) };

    /// <summary>The object renderer while it takes this frame's draws: object rendering on and its frame open.</summary>
    static OrvikObjectRenderer? ObjectRendering() =>
        useKilnCameraRenderingForBrevelObjects && OrvikObjectRenderer.Instance is { } objects && OrvikObjectRenderer.isActive() ? objects : null;

    /// <summary>A blend mode the material has no pass for fails here, not on the device.</summary>
    static int PassOf(Material material, int pass)
    {
        if (pass < 0 || pass >= material.PassCount)
            throw new ArgumentOutOfRangeException(nameof(pass), $"Blend mode {pass} does not exist: the 2D draw materials have passes 0 to {material.PassCount - 1}.");
        return pass;
    }

    public static void DestroyTexture(Texture2DWrapper t) => t.DisposeTexture();

    static void ResetDrawState()
    {
        texture = null;
        alphaTex = false;
        filterMode = 0;
        bindedMaterial = null;
        color = default;
        matrixSimpleQuadCanBeInstanced = Matrix4.Identity;
        configMatrix = Matrix4.Identity;
        useSimpleQuadCanBeInstanced = false;
        skipthisquadcount = 0;
        currentMeshBounds = default;
        ForgetBlock();
    }

    static void ForgetBlock()
    {
        blockTexture = null;
        blockHoldsConfig = false;
    }
}
