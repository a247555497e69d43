using System;

namespace KilnEngine;

/// <summary>Scene objects of the primitive shapes, drawn and solid: the one place that knows all three parts.</summary>
public static class Primitives
{
    /// <summary>A scene object with a primitive shape: its mesh filter, mesh renderer and a collider that fits the shape.</summary>
    public static SceneObject Create(PrimitiveShape shape)
    {
        if (!Enum.IsDefined(shape))
            throw new ArgumentOutOfRangeException(nameof(shape), shape, "No such primitive shape.");
        var made = new SceneObject(shape.ToString());
        made.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Of(shape);
        made.AddComponent<MeshRenderer>().SharedMaterial = PrimitiveMeshes.DefaultMaterial;
        switch (shape)
        {
            case PrimitiveShape.Cube: made.AddComponent<BoxCollider>(); break;
            case PrimitiveShape.Sphere: made.AddComponent<SphereCollider>(); break;
            case PrimitiveShape.Capsule: made.AddComponent<CapsuleCollider>(); break;
            case PrimitiveShape.Cylinder: made.AddComponent<CapsuleCollider>(); break;
            default: made.AddComponent<MeshCollider>().SharedMesh = PrimitiveMeshes.Of(shape); break;
        }
        return made;
    }
}
