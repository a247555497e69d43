using System;
using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>
/// A recorded draw that stands for a run of compatible quads. It is emitted as GL instances of the unit quad, 64
/// to a draw: each instance placed by its quad's model matrix and drawn with its quad's parameters (texture
/// rectangle, alpha flag, clip, colour) through the instanced colour+texture material, which draws the same
/// picture as the quads one by one.
/// </summary>
sealed class MeshDrawInstanced : MeshDrawBatchingAndInstancing
{
    static readonly Rect Empty = new(99999f, 99999f, -199998f, -199998f);
    /// <summary>Instances of one draw: as many as the instanced form of a material pass places at once.</summary>
    public const int InstancesPerDraw = 64;
    /// <summary>What MeshDrawInstanced keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal new sealed class Kept
    {
        public readonly Matrix4[] models = new Matrix4[InstancesPerDraw];
        public readonly Matrix4[] parameters = new Matrix4[InstancesPerDraw];
        public int configArrayId = -1;
    }

    static MeshDrawBatchingAndInstancing.Kept Shared => MeshDrawBatchingAndInstancing.State;
    static new Kept State => AreaState<HostRender2DState>.Current.MeshDrawInstanced;

    public MeshDrawBatchingAndInstancing? baseMeshDrawForConfig;
    public readonly List<Matrix4> configs = new();
    public readonly List<Matrix4> modelMatrixs = new();
    public readonly List<MeshDrawBatchingAndInstancing> meshDrawsInstances = new();
    public bool Initialized;

    public static MeshDrawInstanced Take()
    {
        var made = Shared.poolMeshDrawInstanced.Count > 0 ? Shared.poolMeshDrawInstanced.Dequeue() : new MeshDrawInstanced();
        Shared.meshDrawInstancedUsed++;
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

    protected override void Emit(CommandBuffer buffer)
    {
        var kept = State;
        var material = OrvikC2DRenderer.ColTexInstanced ?? mat;
        if (material is null || mesh is null || configs.Count == 0)
            return;
        if (kept.configArrayId < 0)
            kept.configArrayId = ShaderProperties.ToId("_configArray");
        Filter(texture, filterMode);
        mpDrawMeshInstanced.Clear();
        if (texture is { IsAlive: true })
            mpDrawMeshInstanced.SetTexture(TexId, texture);
        for (var first = 0; first < configs.Count; first += InstancesPerDraw)
        {
            var count = Math.Min(InstancesPerDraw, configs.Count - first);
            for (var i = 0; i < count; i++)
            {
                kept.models[i] = modelMatrixs[first + i];
                kept.parameters[i] = configs[first + i];
            }
            // The buffer keeps a copy of the block as it is now: the next draw's parameters go into the same block.
            mpDrawMeshInstanced.SetMatrixArray(kept.configArrayId, kept.parameters);
            buffer.DrawMeshInstanced(mesh.mesh, 0, material, shaderPass, kept.models, count, mpDrawMeshInstanced);
        }
    }

    protected override void Release()
    {
        for (var i = 0; i < meshDrawsInstances.Count; i++)
        {
            meshDrawsInstances[i].IsAlreadyDrawn = false;
            Shared.meshDrawUsed--;
            Shared.poolMeshDraw.Enqueue(meshDrawsInstances[i]);
        }
        meshDrawsInstances.Clear();
        configs.Clear();
        modelMatrixs.Clear();
        baseMeshDrawForConfig = null;
        texture = null;
        Initialized = false;
        bounds = Empty;
        Shared.meshDrawInstancedUsed--;
        Shared.poolMeshDrawInstanced.Enqueue(this);
    }
}
