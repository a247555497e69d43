using System;
using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>
/// A recorded draw that stands for a run of compatible quads. It is emitted as one mesh of all of them: each quad's
/// corners placed by its model matrix, its texture rectangle as coordinates and its tint as vertex colours, drawn
/// with the per-vertex-colour material, which draws the same picture as the quads one by one.
/// </summary>
sealed class MeshDrawInstanced : MeshDrawBatchingAndInstancing
{
    static readonly Rect Empty = new(99999f, 99999f, -199998f, -199998f);
    static readonly List<Mesh> meshes = new();
    static int meshesUsed;
    static readonly List<Vector3> positions = new();
    static readonly List<Vector2> coordinates = new();
    static readonly List<Color> colours = new();
    static readonly List<int> triangles = new();

    public MeshDrawBatchingAndInstancing? baseMeshDrawForConfig;
    public readonly List<Matrix4> configs = new();
    public readonly List<Matrix4> modelMatrixs = new();
    public readonly List<MeshDrawBatchingAndInstancing> meshDrawsInstances = new();
    public bool Initialized;

    public static MeshDrawInstanced Take()
    {
        var made = poolMeshDrawInstanced.Count > 0 ? poolMeshDrawInstanced.Dequeue() : new MeshDrawInstanced();
        meshDrawInstancedUsed++;
        made.bounds = Empty;
        return made;
    }

    /// <summary>Takes a quad into the run; the first one gives mesh, material, pass, texture and filter.</summary>
    public void Hold(MeshDrawBatchingAndInstancing quad)
    {
        if (!Initialized)
        {
            baseMeshDrawForConfig = quad;
            mesh = quad.mesh;
            mat = quad.mat;
            shaderPass = quad.shaderPass;
            filterMode = quad.filterMode;
            isSimpleQuad = true;
            Initialized = true;
        }
        texture ??= quad.texture;
        configs.Add(quad.configMatrix);
        modelMatrixs.Add(quad.modelMatrix);
        meshDrawsInstances.Add(quad);
        float x0 = System.Math.Min(bounds.x, quad.bounds.x), y0 = System.Math.Min(bounds.y, quad.bounds.y);
        float x1 = System.Math.Max(bounds.x + bounds.width, quad.bounds.x + quad.bounds.width);
        float y1 = System.Math.Max(bounds.y + bounds.height, quad.bounds.y + quad.bounds.height);
        bounds = new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The merged meshes of the last frame may be refilled.</summary>
    public static void StartFrame() => meshesUsed = 0;

    protected override void Emit(CommandBuffer buffer)
    {
        var material = OrvikC2DRenderer.ColArrayTex ?? mat;
        if (material is null || configs.Count == 0)
            return;
        positions.Clear();
        coordinates.Clear();
        colours.Clear();
        triangles.Clear();
        ReadOnlySpan<float> corners = [0, 0, 1, 0, 0, 1, 0, 1, 1, 0, 1, 1];
        for (var q = 0; q < configs.Count; q++)
        {
            var config = configs[q];
            var model = modelMatrixs[q];
            var tint = new Color(config.m30, config.m31, config.m32, config.m33);
            for (var c = 0; c < 6; c++)
            {
                float cx = corners[2 * c], cy = corners[2 * c + 1];
                triangles.Add(positions.Count);
                positions.Add(model.MultiplyPoint3x4(new Vector3(cx, cy, 0f)));
                coordinates.Add(new Vector2(config.m00 + (config.m02 - config.m00) * cx, config.m01 + (config.m03 - config.m01) * cy));
                colours.Add(tint);
            }
        }
        if (meshesUsed == meshes.Count)
            meshes.Add(new Mesh { Name = "merged quads", IndexFormat = MeshIndexWidth.UInt32 });
        var merged = meshes[meshesUsed++];
        merged.Clear();
        merged.SetVertices(positions);
        merged.SetUVs(0, coordinates);
        merged.SetColors(colours);
        merged.SetTriangles(triangles, 0, calculateBounds: false);
        Filter(texture, filterMode);
        mpDrawMeshInstanced.Clear();
        if (texture is { IsAlive: true })
            mpDrawMeshInstanced.SetTexture(TexId, texture);
        // The coordinates and colours travel with the vertices; clip and alpha flag are the run's own.
        var shared = configs[0];
        shared.m12 = -1f;
        mpDrawMeshInstanced.SetMatrix(ConfigId, shared);
        buffer.DrawMesh(merged, Matrix4.Identity, material, 0, shaderPass, mpDrawMeshInstanced);
    }

    protected override void Release()
    {
        for (var i = 0; i < meshDrawsInstances.Count; i++)
        {
            meshDrawsInstances[i].IsAlreadyDrawn = false;
            meshDrawUsed--;
            poolMeshDraw.Enqueue(meshDrawsInstances[i]);
        }
        meshDrawsInstances.Clear();
        configs.Clear();
        modelMatrixs.Clear();
        baseMeshDrawForConfig = null;
        texture = null;
        Initialized = false;
        bounds = Empty;
        meshDrawInstancedUsed--;
        poolMeshDrawInstanced.Enqueue(this);
    }
}
