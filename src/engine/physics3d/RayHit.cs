using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One hit of a 3D ray or shape cast.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RayHit
{
    public Vector3 point;
    public Vector3 normal;
    public uint faceIndex;
    public float distance;
    public Vector2 uv;
    // The hit collider's instance number; one that names no collider means no collider.
    public int colliderId;

    /// <summary>The collider hit, or null when the id names none.</summary>
    public readonly Collider? Collider => ColliderIndex.Find(colliderId);

    public readonly RigidBody? RigidBody => Collider?.AttachedRigidBody;

    public readonly ArticulationBody? ArticulationBody => Collider?.AttachedArticulationBody;

    /// <summary>The transform of the body hit, else of the collider, else null.</summary>
    public readonly Transform? Transform => RigidBody?.SceneObject?.Transform ?? Collider?.SceneObject?.Transform;

    /// <summary>The first texture-coordinate channel of a mesh collider's mesh at the hit; zero for any other hit.</summary>
    public readonly Vector2 TextureCoord => Collider is MeshCollider mesh ? mesh.TextureCoordinateAt(0, faceIndex, BarycentricCoordinate) : Vector2.Zero;

    /// <summary>The second texture-coordinate channel at the hit.</summary>
    /// <summary>
    /// The lightmap coordinate at the hit: the mesh's second texture coordinate, placed by the lightmap scale and
    /// offset of the renderer on the collider's scene object when it has one. A hit without a collider has none.
    /// </summary>
    public readonly Vector2 LightmapCoord
    {
        get
        {
            Collider collider = Collider ?? throw new InvalidOperationException("A hit without a collider has no lightmap coordinate.");
            Vector2 uv = TextureCoord2;
            if (collider.SceneObject?.GetComponent<Renderer>() is not { } renderer)
                return uv;
            Vector4 place = renderer.LightmapScaleOffset;
            return new Vector2(uv.x * place.x + place.z, uv.y * place.y + place.w);
        }
    }

    public readonly Vector2 TextureCoord2 => Collider is MeshCollider mesh ? mesh.TextureCoordinateAt(1, faceIndex, BarycentricCoordinate) : Vector2.Zero;

    /// <summary>The weights of the hit point on the three corners of the triangle hit.</summary>
    public Vector3 BarycentricCoordinate
    {
        readonly get
        {
            (float u, float v) = JitterValues.Split(uv);
            return new Vector3(1f - (u + v), u, v);
        }
        set => uv = JitterValues.Vector2(value.x, value.y);
    }
}
