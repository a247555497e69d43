using System;
using System.Collections.Generic;
using KilnEngine;

namespace TestNameSpace;

/// <summary>
/// Projects a sprite onto the meshes around it: a unit box (−0.5 to 0.5 on each axis of its own space) whose
/// receivers' triangles facing −z are clipped to the box and copied into one mesh, textured with the sprite.
/// In the editor the projection follows the decal; in play a stored mesh is only shown.
/// </summary>
public class Decal : ScriptComponent
{
    public Material? material;
    public Sprite? sprite;

    /// <summary>Degrees: triangles this far or farther from the projection direction are skipped.</summary>
    public float maxAngle = 90f;

    /// <summary>World units the finished mesh is pushed out along its normals.</summary>
    public float pushDistance = 0.009f;
    public LayerMask affectedLayers = new() { value = -1 };
    public Matrix4 oldMatrix;
    public Vector3 oldScale;
    public SceneObject[]? affectedObjects;
    public bool forceUpdate;
    public float scaleX, scaleZ;
    public Vector3 oldPos;
    public bool inEditor;

    public Mesh? ForceUpdate()
    {
        FitToSprite();
        BuildDecal();
        oldMatrix = Transform.LocalToWorldMatrix;
        oldScale = Transform.LocalScale;
        return GetMesh();
    }

    void FitToSprite()
    {
        if (sprite is { IsAlive: true } && sprite.Rect.width > 0f)
            Transform.LocalScale = new Vector3(scaleX, scaleX * sprite.Rect.height / sprite.Rect.width, scaleZ);
    }

    (MeshFilter, MeshRenderer) Ensure()
    {
        var owner = SceneObject ?? throw new InvalidOperationException("the decal belongs to no scene object");
        var filter = owner.GetComponent<MeshFilter>() ?? owner.AddComponent<MeshFilter>();
        var renderer = owner.GetComponent<MeshRenderer>() ?? owner.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return (filter, renderer);
    }

    public void BuildDecal()
    {
        var (filter, _) = Ensure();
        if (material is null || sprite is null)
        {
            filter.SharedMesh = null;
            return;
        }
        affectedObjects = GetAffectedObjects(GetBounds(), affectedLayers);
        foreach (var receiver in affectedObjects)
            DecalBuilder.BuildDecalForObject(this, receiver);
        DecalBuilder.Push(pushDistance);
        var mesh = DecalBuilder.CreateMesh();
        if (mesh is not null)
            mesh.Name = "DecalMesh";
        filter.SharedMesh = mesh;
    }

    /// <summary>The box of the eight corners of the unit box, scaled and turned, around the decal's position.</summary>
    public Bounds GetBounds()
    {
        var s = Transform.LossyScale * 0.5f;
        var r = Transform.Rotation;
        var p = Transform.Position;
        var box = new Bounds(p, Vector3.Zero);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -s.x : s.x, (i & 2) == 0 ? -s.y : s.y, (i & 4) == 0 ? -s.z : s.z);
            box.Encapsulate(p + r * corner);
        }
        return box;
    }

    public Mesh? GetMesh() => (SceneObject?.GetComponent<MeshFilter>() ?? throw new InvalidOperationException("the decal has no mesh filter")).SharedMesh;

    /// <summary>Shows a stored mesh without projecting anything.</summary>
    public void SetMesh(Mesh? mesh)
    {
        FitToSprite();
        var (filter, _) = Ensure();
        filter.SharedMesh = mesh;
    }

    public void SetInEditor(bool value) => inEditor = value;

    protected override void OnFrame()
    {
        if (!inEditor)
            return;
        var now = Transform.LocalToWorldMatrix;
        if (now != oldMatrix)
        {
            oldMatrix = now;
            ForceUpdate();
        }
    }

    public static bool IsLayerContains(LayerMask mask, int layer) => (mask.value & (1 << layer)) != 0;

    /// <summary>Enabled mesh renderers on the default layer, opaque and not trees, inside the mask, without a decal, touching the box.</summary>
    public static SceneObject[] GetAffectedObjects(Bounds bounds, LayerMask mask)
    {
        var found = new List<SceneObject>();
        foreach (var renderer in EngineObject.FindObjectsOfKind<MeshRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || renderer.SceneObject is not { } owner)
                continue;
            if (owner.Layer != Zell3D.Build.PhysicParameters.defaultLayerMask || !IsLayerContains(mask, owner.Layer))
                continue;
            var m = renderer.SharedMaterial;
            if (m is not null && (m.RenderQueue == 3000 || m.GetTag("RenderType", false) == "Tree"))
                continue;
            if (owner.GetComponent<Decal>() is not null)
                continue;
            var b = renderer.Bounds;
            if (b.Min.x <= bounds.Max.x && b.Max.x >= bounds.Min.x && b.Min.y <= bounds.Max.y && b.Max.y >= bounds.Min.y
                && b.Min.z <= bounds.Max.z && b.Max.z >= bounds.Min.z)
                found.Add(owner);
        }
        return [.. found];
    }
}
