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

    public static TMeshWrapper? simpleQuadMeshForInstancing;
    public static readonly Queue<MeshDrawBatchingAndInstancing> poolMeshDraw = new();
    public static readonly Queue<MeshDrawInstanced> poolMeshDrawInstanced = new();
    public static int meshDrawUsed, meshDrawInstancedUsed;
    public static int numberOfSimpleQuads, totalNumber;
    /// <summary>The frame's recorded draws, in order; also the lock of the list.</summary>
    public static readonly List<MeshDrawBatchingAndInstancing> meshDraws = new();
    public static bool DEBUG, DEBUGINSTANCING, DEBUGONLYNUMBEROFBATCHED = true;
    public static bool doNotBatchIfIntersec = true;
    public static readonly MaterialPropertyBlock mpDrawMeshInstanced = new(), mpDrawMesh = new();
    static double timeLastFrame;
    static int texId = -1, configId = -1;

    public static void Add(Texture? texture, in Matrix4 configMatrix, in Matrix4 modelMatrix, TMeshWrapper mesh, Material mat, int shaderPass, int filterMode, Rect bounds)
    {
        var draw = poolMeshDraw.Count > 0 ? poolMeshDraw.Dequeue() : new MeshDrawBatchingAndInstancing();
        meshDrawUsed++;
        draw.mesh = mesh;
        draw.isSimpleQuad = mesh == simpleQuadMeshForInstancing;
        if (draw.isSimpleQuad)
            numberOfSimpleQuads++;
        if (texture is not null)
            draw.texture = texture;
        draw.configMatrix = configMatrix;
        draw.modelMatrix = modelMatrix;
        draw.mat = draw.isSimpleQuad ? OrvikC2DRenderer.ColTex ?? mat : mat;
        draw.filterMode = filterMode;
        draw.shaderPass = shaderPass;
        draw.bounds = draw.isSimpleQuad ? new Rect(modelMatrix.m03, modelMatrix.m13, modelMatrix.m00, modelMatrix.m11) : MultRectByMatrix(bounds, modelMatrix);
        draw.IsAlreadyDrawn = false;
        draw.batchNumber = totalNumber++;
        lock (meshDraws)
            meshDraws.Add(draw);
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
        lock (meshDraws)
            for (var i = 0; i < meshDraws.Count; i++)
                meshDraws[i].IsAlreadyDrawn = false;
    }

    /// <summary>Merges, then emits every recorded draw in order into the buffer current now, and empties the list.</summary>
    public static void SendToCommandBuffer()
    {
        if (SimpleQuadRectCross)
            SimpleQuadRectCrossing();
        else if (BSPMultiThreaded)
            BSP.ProcessBSPMultiThreaded();
        else if (useBSPForQuadInstancingBatches)
            BSP.ProcessBSP();
        var buffer = Orvik2D.currentCommandBuffer;
        lock (meshDraws)
        {
            if (buffer is not null)
                for (var i = 0; i < meshDraws.Count; i++)
                    meshDraws[i].Emit(buffer);
            for (var i = 0; i < meshDraws.Count; i++)
                meshDraws[i].Release();
            meshDraws.Clear();
        }
        numberOfSimpleQuads = totalNumber = 0;
        if (DEBUG_SHOWFRAMETIMEINLOG)
        {
            var now = Time.UnscaledTime * 1000.0;
            Log.Write(" frame time in ms=" + (now - timeLastFrame));
            timeLastFrame = now;
        }
    }

    protected static int TexId => texId >= 0 ? texId : texId = ShaderProperties.ToId("_MainTex");

    protected static int ConfigId => configId >= 0 ? configId : configId = ShaderProperties.ToId("_config");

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
        meshDrawUsed--;
        poolMeshDraw.Enqueue(this);
    }

    /// <summary>Runs of compatible quads that overlap none of the run become one merged draw each.</summary>
    static void SimpleQuadRectCrossing()
    {
        if (DEBUGONLYNUMBEROFBATCHED)
            Log.Write("number of meshDraws before instancing=" + meshDraws.Count);
        lock (meshDraws)
        {
            for (var i = 0; i < meshDraws.Count - 1; i++)
            {
                var first = meshDraws[i];
                var end = i + 1;
                while (end < meshDraws.Count && first.IsSameAs(meshDraws[end]) && !(doNotBatchIfIntersec && meshDraws[end].Intersec(meshDraws, i, end)))
                    end++;
                if (end - i < 2)
                    continue;
                var merged = MeshDrawInstanced.Take();
                for (var k = i; k < end; k++)
                    merged.Hold(meshDraws[k]);
                if (DEBUGINSTANCING)
                    Log.Write("instancing " + (end - i) + " quads from " + i);
                meshDraws.RemoveRange(i + 1, end - i - 1);
                meshDraws[i] = merged;
            }
        }
        if (DEBUGONLYNUMBEROFBATCHED)
            Log.Write("number of meshdraws after instancing=" + meshDraws.Count);
    }

    bool Intersec(List<MeshDrawBatchingAndInstancing> list, int from, int to)
    {
        for (var k = from; k < to; k++)
            if (Intersec(list[k]))
                return true;
        return false;
    }
}
