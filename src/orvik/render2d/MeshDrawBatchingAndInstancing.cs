using System.Collections.Generic;
using KilnEngine;
using static Orvik.Rendering.Orvik2DOptimisedRenderingOption;

namespace Orvik.Rendering;

/// <summary>
/// One draw recorded for batching (when <c>useOurCommandBuffer</c> is on) instead of drawn at once; at the end of
/// the frame runs of compatible quads are merged and everything is emitted in order into the current buffer. The
/// class also holds the unit quad that every simple-quad draw stretches.
/// </summary>
class MeshDrawBatchingAndInstancing
{
    public TMeshWrapper? mesh;
    public int filterMode;
    public Material? mat;
    public int shaderPass;
    public bool isSimpleQuad;
    public Texture? texture;
    public Matrix4 configMatrix;
    public Matrix4 modelMatrix;
    public Rect bounds;
    public int batchNumber;
    public bool IsAlreadyDrawn;

    /// <summary>What MeshDrawBatchingAndInstancing keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        public TMeshWrapper? simpleQuadMeshForInstancing;
        public readonly Queue<MeshDrawBatchingAndInstancing> poolMeshDraw = new();
        public readonly Queue<MeshDrawInstanced> poolMeshDrawInstanced = new();
        public int meshDrawUsed, meshDrawInstancedUsed;
        public int numberOfSimpleQuads, totalNumber;
        /// <summary>The frame's recorded draws, in order; also the lock of the list.</summary>
        public readonly List<MeshDrawBatchingAndInstancing> meshDraws = new();
        public bool DEBUG, DEBUGINSTANCING, DEBUGONLYNUMBEROFBATCHED = true;
        public bool doNotBatchIfIntersec = true;
        public double timeLastFrame;
        public int texId = -1, configId = -1;
    }

    private protected static Kept State => AreaState<HostRender2DState>.Current.MeshDrawBatchingAndInstancing;
    public static TMeshWrapper? simpleQuadMeshForInstancing { get => State.simpleQuadMeshForInstancing; set => State.simpleQuadMeshForInstancing = value; }
    public static List<MeshDrawBatchingAndInstancing> meshDraws => State.meshDraws;

    public static readonly MaterialPropertyBlock mpDrawMeshInstanced = new(), mpDrawMesh = new();

    public static void Add(Texture? texture, in Matrix4 configMatrix, in Matrix4 modelMatrix, TMeshWrapper mesh, Material mat, int shaderPass, int filterMode, Rect bounds)
    {
        var kept = State;
        var draw = kept.poolMeshDraw.Count > 0 ? kept.poolMeshDraw.Dequeue() : new MeshDrawBatchingAndInstancing();
        kept.meshDrawUsed++;
        draw.mesh = mesh;
        draw.isSimpleQuad = mesh == kept.simpleQuadMeshForInstancing;
        if (draw.isSimpleQuad)
            kept.numberOfSimpleQuads++;
        if (texture is not null)
            draw.texture = texture;
        draw.configMatrix = configMatrix;
        draw.modelMatrix = modelMatrix;
        draw.mat = draw.isSimpleQuad ? OrvikC2DRenderer.ColTex ?? mat : mat;
        draw.filterMode = filterMode;
        draw.shaderPass = shaderPass;
        draw.bounds = draw.isSimpleQuad ? new Rect(modelMatrix.m03, modelMatrix.m13, modelMatrix.m00, modelMatrix.m11) : MultRectByMatrix(bounds, modelMatrix);
        draw.IsAlreadyDrawn = false;
        draw.batchNumber = kept.totalNumber++;
        lock (kept.meshDraws)
            kept.meshDraws.Add(draw);
        if (!draw.isSimpleQuad)
            OrvikC2DRenderer.currentFrameMeshes.Add(mesh);
    }

    /// <summary>
    /// The rectangle's corners through the matrix, with its translation: the bounds of a recorded mesh are where it
    /// lands on the screen, so that the overlap test sees it there.
    /// </summary>
    public static Rect MultRectByMatrix(Rect r, in Matrix4 m)
    {
        var a = m.MultiplyPoint3x4(new Vector3(r.x, r.y, 0f));
        var b = m.MultiplyPoint3x4(new Vector3(r.x + r.width, r.y + r.height, 0f));
        float x = System.Math.Min(a.x, b.x), y = System.Math.Min(a.y, b.y);
        return new Rect(x, y, System.Math.Abs(b.x - a.x), System.Math.Abs(b.y - a.y));
    }

    /// <summary>
    /// Two quads may share one draw: same filter and pass, textures equal or one of them none, and the same
    /// alpha flag and clip (the merged draw applies one clip to all).
    /// </summary>
    public bool IsSameAs(MeshDrawBatchingAndInstancing other)
    {
        if (!isSimpleQuad || !other.isSimpleQuad || filterMode != other.filterMode || shaderPass != other.shaderPass)
            return false;
        if (texture is not null && other.texture is not null && texture != other.texture)
            return false;
        // The clip travels with each instance, as colour and texture rectangle do.
        return (texture is null && other.texture is null) || configMatrix.m10 == other.configMatrix.m10;
    }

    /// <summary>Bounds that overlap or touch (closed on both axes).</summary>
    public bool Intersec(MeshDrawBatchingAndInstancing other) =>
        bounds.x <= other.bounds.x + other.bounds.width && other.bounds.x <= bounds.x + bounds.width
        && bounds.y <= other.bounds.y + other.bounds.height && other.bounds.y <= bounds.y + bounds.height;

    public bool Intersec(List<MeshDrawBatchingAndInstancing> others)
    {
        for (var i = 0; i < others.Count; i++)
            if (Intersec(others[i]))
                return true;
        return false;
    }

    public static void ClearBSPDatas()
    {
        lock (State.meshDraws)
            for (var i = 0; i < State.meshDraws.Count; i++)
                State.meshDraws[i].IsAlreadyDrawn = false;
    }

    /// <summary>Merges, then emits every recorded draw in order into the buffer current now, and empties the list.</summary>
    public static void SendToCommandBuffer()
    {
        var kept = State;
        if (SimpleQuadRectCross)
            SimpleQuadRectCrossing();
        else if (BSPMultiThreaded)
            BSP.ProcessBSPMultiThreaded();
        else if (useBSPForQuadInstancingBatches)
            BSP.ProcessBSP();
        var buffer = Orvik2D.currentCommandBuffer;
        lock (kept.meshDraws)
        {
            if (buffer is not null)
                for (var i = 0; i < kept.meshDraws.Count; i++)
                    kept.meshDraws[i].Emit(buffer);
            for (var i = 0; i < kept.meshDraws.Count; i++)
                kept.meshDraws[i].Release();
            kept.meshDraws.Clear();
        }
        kept.numberOfSimpleQuads = kept.totalNumber = 0;
        if (DEBUG_SHOWFRAMETIMEINLOG)
        {
            var now = Time.UnscaledTime * 1000.0;
            Log.Write(" frame time in ms=" + (now - kept.timeLastFrame));
            kept.timeLastFrame = now;
        }
    }

    protected static int TexId => State.texId >= 0 ? State.texId : State.texId = ShaderProperties.ToId("_MainTex");

    protected static int ConfigId => State.configId >= 0 ? State.configId : State.configId = ShaderProperties.ToId("_config");

    protected static void Filter(Texture? texture, int mode)
    {
        var filter = (TextureFilter)System.Math.Clamp(mode, 0, 2);
        if (texture is Texture2D && texture.FilterMode != filter)
            texture.FilterMode = filter;
    }

    protected virtual void Emit(CommandBuffer buffer)
    {
        if (mesh is null || mat is null)
            return;
        Filter(texture, filterMode);
        if (texture is { IsAlive: true })
            mpDrawMesh.SetTexture(TexId, texture);
        mpDrawMesh.SetMatrix(ConfigId, configMatrix);
        buffer.DrawMesh(mesh.mesh, modelMatrix, mat, 0, shaderPass, mpDrawMesh);
    }

    protected virtual void Release()
    {
        IsAlreadyDrawn = false;
        State.meshDrawUsed--;
        State.poolMeshDraw.Enqueue(this);
    }

    /// <summary>Runs of compatible quads that overlap none of the run become one merged draw each.</summary>
    static void SimpleQuadRectCrossing()
    {
        var kept = State;
        if (kept.DEBUGONLYNUMBEROFBATCHED)
            Log.Write("number of meshDraws before instancing=" + kept.meshDraws.Count);
        lock (kept.meshDraws)
        {
            for (var i = 0; i < kept.meshDraws.Count - 1; i++)
            {
                var first = kept.meshDraws[i];
                var end = i + 1;
                while (end < kept.meshDraws.Count && first.IsSameAs(kept.meshDraws[end]) && !(kept.doNotBatchIfIntersec && kept.meshDraws[end].Intersec(kept.meshDraws, i, end)))
                    end++;
                if (end - i < 2)
                    continue;
                var merged = MeshDrawInstanced.Take();
                for (var k = i; k < end; k++)
                    merged.Hold(kept.meshDraws[k]);
                if (kept.DEBUGINSTANCING)
                    Log.Write("instancing " + (end - i) + " quads from " + i);
                kept.meshDraws.RemoveRange(i + 1, end - i - 1);
                kept.meshDraws[i] = merged;
            }
        }
        if (kept.DEBUGONLYNUMBEROFBATCHED)
            Log.Write("number of meshdraws after instancing=" + kept.meshDraws.Count);
    }

    bool Intersec(List<MeshDrawBatchingAndInstancing> list, int from, int to)
    {
        for (var k = from; k < to; k++)
            if (Intersec(list[k]))
                return true;
        return false;
    }
}
