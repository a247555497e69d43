using System;
using System.Runtime.CompilerServices;
using KilnEngine;
using static Orvik.Rendering.Orvik2D;

namespace Orvik.Rendering;

static partial class OrvikC2DRenderer
{
    /// <summary>What OrvikC2DRenderer keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        public Texture2DWrapper? texture;
        public bool alphaTex;
        /// <summary>0 point, 1 bilinear, 2 trilinear: given with the binding, applied at each draw.</summary>
        public int filterMode;
        public Material? bindedMaterial;
        public ColorBytes color;
        /// <summary>The pending quad: (0,0) width, (1,1) height, (0,3) x, (1,3) y, in logical pixels.</summary>
        public Matrix4 matrixSimpleQuadCanBeInstanced = Matrix4.Identity;
        /// <summary>
        /// The draw's parameters for the shaders. Row 0: texture rectangle left, top, right, bottom. Row 1: alpha-only
        /// texture, not drawn by the object renderer, 99 for a quad or -1 for a mesh. Row 2: clip x, y, right, bottom.
        /// Row 3: colour, 0 to 1.
        /// </summary>
        public Matrix4 configMatrix = Matrix4.Identity;
        public bool useSimpleQuadCanBeInstanced;
        public int skipthisquadcount;
        public Rect currentMeshBounds;
        public Texture? blockTexture;
        public Matrix4 blockConfig;
        public bool blockHoldsConfig;
    }

    public static readonly ColorBytes white = new() { r = 255, g = 255, b = 255, a = 255 };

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
        State.filterMode = fm;
        State.texture = t;
        State.alphaTex = t.alphaTex;
    }

    public static void BindMaterial(Material? material)
    {
        State.bindedMaterial = material;
        if (OrvikObjectRenderer.Instance is { } objects)
            objects.bypassSimpleQuadInstancingPerMesh = material is not null;
    }

    public static void UnbindMaterial() => BindMaterial(null);

    public static void SetShader(bool textureCoords, bool colorsArray) =>
        State.currentMat = colorsArray ? State.ColArrayTex : textureCoords ? State.ColTex : State.Col;

    public static void SetShaderColor(byte r, byte g, byte b, byte a)
    {
        var kept = State;
        kept.configMatrix.m30 = r / 255f;
        kept.configMatrix.m31 = g / 255f;
        kept.configMatrix.m32 = b / 255f;
        kept.configMatrix.m33 = a / 255f;
        // Opaque white multiplies by nothing: the texture-only material draws the same picture.
        if (kept.currentMat == kept.ColTex && (r & g & b & a) == 255)
            kept.currentMat = kept.Tex;
    }

    public static void SetShaderColor(ColorBytes col)
    {
        State.color = col;
        if (State.currentMat == State.ColTex && col.Equals(white))
            State.currentMat = State.Tex;
    }

    public static void SetBlendFunc(int pass) => State.shaderPass = pass;

    public static void SetModelMatrix(Matrix4 model) => State.mm = model;

    /// <summary>
    /// Clip rectangle in logical pixels. The right and bottom edges are whole numbers: truncated, then one past.
    /// A huge or infinite edge saturates at the largest one, and NaN clips everything away.
    /// </summary>
    public static void SetClipping(float x, float y, float w, float h)
    {
        State.configMatrix.m20 = float.IsNaN(x) ? float.PositiveInfinity : x;
        State.configMatrix.m21 = float.IsNaN(y) ? float.PositiveInfinity : y;
        State.configMatrix.m22 = Edge(x + w);
        State.configMatrix.m23 = Edge(y + h);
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
        State.currentMeshBounds = new Rect(minX, minY, maxX - minX, maxY - minY);

    public static void SetSimpleQuadCanBeInstanced(float px, float py, float sx, float sy, float left, float top, float right, float bottom)
    {
        var kept = State;
        if (Orvik2DOptimisedRenderingOption.sendAtlasOnlyWhenQuadSystemNeedItInsteadOfSendingAll && kept.texture is { sentToAtlas: false } first)
            TextureAtlasing.SendToAtlas(first);
        kept.matrixSimpleQuadCanBeInstanced.m03 = px;
        kept.matrixSimpleQuadCanBeInstanced.m13 = py;
        kept.matrixSimpleQuadCanBeInstanced.m00 = sx;
        kept.matrixSimpleQuadCanBeInstanced.m11 = sy;
        if (useZoomFactorCulling && currentCommandBuffer != baseCommandBuffer && currentCommandBuffer != guiCommandBuffer)
        {
            var zoom = kept.zoomRectSource;
            // Strict: a quad that touches the window is drawn.
            if (px + sx < zoom.x || zoom.x + zoom.width < px || zoom.y + zoom.height < py || py + sy < zoom.y)
            {
                kept.skipthisquadcount++;
                if (useZoomFactorCullingDebug)
                    Log.Write("useZoomFactorCulling squip quad SKIP pos= " + px + "/" + py + " scale=" + sx + "/" + sy + " zoomRectSource=" + zoom.x + "/" + zoom.y + " size=" + zoom.width + "/" + zoom.height);
                SetShader(true, false);
                return;
            }
        }
        if (Orvik2DOptimisedRenderingOption.useOurCommandBuffer)
            kept.currentMeshBounds = new Rect(px, py, sx, sy);
        kept.useSimpleQuadCanBeInstanced = true;
        // Packed textures draw from their shared atlas, so that quads of different textures share one.
        if (Orvik2DOptimisedRenderingOption.useAtlasesToOptimiseInstancingForQuads && kept.texture is { atlasNode.atlas.texWrapper: { } shared } packed)
        {
            var from = packed.atlasNode!.Transform(left, top);
            var to = packed.atlasNode.Transform(right, bottom);
            (left, top, right, bottom) = (from.x, from.y, to.x, to.y);
            kept.texture = shared;
        }
        kept.configMatrix.m00 = left;
        kept.configMatrix.m01 = top;
        kept.configMatrix.m02 = right;
        kept.configMatrix.m03 = bottom;
        SetShader(true, false);
        DrawMeshWrapperNow();
    }

    // Every local is written before it is read: the frame need not be cleared at each of a frame's thousands of quads.
    [SkipLocalsInit]
    public static void DrawMeshWrapperNow()
    {
        var kept = State;
        if (kept.debugwebgl)
            Log.Write("DrawMeshWrapperNow IN ");
        var buffer = currentCommandBuffer ?? throw new InvalidOperationException("There is no command buffer to draw into: the 2D renderer has not been started.");
        kept.configMatrix.m12 = kept.useSimpleQuadCanBeInstanced ? 99f : -1f;
        kept.configMatrix.m10 = kept.texture is not null && kept.alphaTex ? 1f : 0f;
        var objects = ObjectRendering();
        // The object renderer clips nothing: its draws are scene objects that the tiles camera sees.
        kept.configMatrix.m11 = objects is null ? 1f : 0f;
        var block = kept.matPros!;
        var bound = kept.texture?.texture is { IsAlive: true } t ? t : null;
        // The block changes only when the draw's values do, so that a run of like draws shares one copy.
        if (bound is not null)
        {
            if (bound != kept.blockTexture)
                block.SetTexture(kept.texPropertyToID, kept.blockTexture = bound);
            var filter = (TextureFilter)Math.Clamp(kept.filterMode, 0, 2);
            if (bound is Texture2D && bound.FilterMode != filter)
                bound.FilterMode = filter;
        }
        // A quad drawn straight into the buffer carries its texture rectangle in its corners, so the values leave it
        // out and quads of different rectangles share them, and one run.
        var inRun = kept.useSimpleQuadCanBeInstanced && !Orvik2DOptimisedRenderingOption.useOurCommandBuffer && objects is not { RENDERQUADS: true };
        var values = kept.configMatrix;
        if (inRun)
        {
            values.m00 = values.m01 = values.m02 = values.m03 = 0f;
            values.m12 = -1f;
        }
        if (!kept.blockHoldsConfig || !kept.blockConfig.Equals(values))
        {
            block.SetMatrix(kept.configPropertyToID, kept.blockConfig = values);
            kept.blockHoldsConfig = true;
        }
        if (Orvik2DOptimisedRenderingOption.useOurCommandBuffer)
        {
            // Recorded for batching: the frame's end merges what it can and draws everything in order.
            var recorded = kept.useSimpleQuadCanBeInstanced ? kept.simpleQuadMeshForInstancing! : TMeshWrapperManager.GetMeshWrapper();
            var model = kept.useSimpleQuadCanBeInstanced ? kept.mm * kept.matrixSimpleQuadCanBeInstanced : kept.mm;
            var material = (kept.useSimpleQuadCanBeInstanced ? kept.currentMat : kept.bindedMaterial ?? kept.currentMat)
                ?? throw new InvalidOperationException("The 2D renderer has no draw material.");
            var pass = !kept.useSimpleQuadCanBeInstanced && kept.bindedMaterial is not null ? 0 : kept.shaderPass;
            MeshDrawBatchingAndInstancing.Add(bound, kept.configMatrix, model, recorded, material, PassOf(material, pass), kept.filterMode, kept.currentMeshBounds);
            if (!kept.useSimpleQuadCanBeInstanced)
                TMeshWrapperManager.used = true;
            kept.useSimpleQuadCanBeInstanced = false;
        }
        else if (kept.useSimpleQuadCanBeInstanced)
        {
            var quad = kept.simpleQuadMeshForInstancing!;
            var material = kept.currentMat ?? throw new InvalidOperationException("The 2D renderer has no draw material.");
            if (objects is not null && objects.RENDERQUADS)
            {
                var placement = kept.matrixSimpleQuadCanBeInstanced;
                objects.DrawMesh(quad.mesh, kept.mm, ref placement, material, PassOf(material, kept.shaderPass), block, buffer, bound);
            }
            else
            {
                var rect = new Vector4(kept.configMatrix.m00, kept.configMatrix.m01, kept.configMatrix.m02, kept.configMatrix.m03);
                if (material == kept.ColTex && kept.ColTexWholeTarget is { } whole && ClipsNothing(buffer) && FiniteTexels(bound))
                    material = whole;
                var placed = kept.matrixSimpleQuadCanBeInstanced;
                var plain = kept.mm.IsIdentity && float.IsFinite(placed.m03) && float.IsFinite(placed.m13) && float.IsFinite(placed.m00) && float.IsFinite(placed.m11);
                NoteQuad(buffer, material, kept.shaderPass, bound, plain && CoversScreen(placed.m03, placed.m13, placed.m00, placed.m11));
                // Without a model matrix a quad of finite numbers is its corner and size, which the buffer adds up alone.
                if (plain)
                    buffer.DrawQuad(placed.m03, placed.m13, placed.m00, placed.m11, rect, material, PassOf(material, kept.shaderPass), block);
                else
                    buffer.DrawQuad(kept.mm * placed, rect, material, PassOf(material, kept.shaderPass), block);
            }
            kept.useSimpleQuadCanBeInstanced = false;
        }
        else
        {
            var wrapper = TMeshWrapperManager.GetMeshWrapper();
            var material = kept.bindedMaterial ?? kept.currentMat ?? throw new InvalidOperationException("The 2D renderer has no draw material.");
            var pass = kept.bindedMaterial is not null ? 0 : kept.shaderPass;
            if (objects is not null && objects.RENDERMESHES)
            {
                var placement = kept.matrixSimpleQuadCanBeInstanced;
                objects.DrawMesh(wrapper.mesh, kept.mm, ref placement, material, PassOf(material, pass), block, buffer, bound);
                objects.currentFrameMeshes.Add(wrapper);
            }
            else
            {
                buffer.DrawMesh(wrapper.mesh, kept.mm, material, 0, PassOf(material, pass), block);
                kept.currentFrameMeshes.Add(wrapper);
            }
            TMeshWrapperManager.used = true;
        }
        if (kept.debugwebgl)
            Log.Write("DrawMeshWrapperNow OUT ");
    }

    /// <summary>
    /// True when the clip cannot cut a pixel of the target: it is off, or it holds the whole logical screen and the
    /// buffer draws with the plain projection it was given at the frame's start, which lays that screen over the
    /// target as it is. A visible pixel's centre then lies inside the clip.
    /// </summary>
    static bool ClipsNothing(CommandBuffer buffer)
    {
        var kept = State;
        if (kept.configMatrix.m11 < 0.5f)
            return true;
        return kept.frameProjectionIsPlain && buffer.ViewChanges == 1 && kept.configMatrix.m20 <= 0f && kept.configMatrix.m21 <= 0f
            && kept.configMatrix.m22 >= kept.frameLogicalWidth && kept.configMatrix.m23 >= kept.frameLogicalHeight;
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

    static void ForgetBlock()
    {
        State.blockTexture = null;
        State.blockHoldsConfig = false;
    }
}
