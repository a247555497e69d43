using KilnEngine;

namespace Orvik3D;

/// <summary>Gives its object's mesh filter one of the engine's primitive shapes when it is created: what templates draw with before they have models.</summary>
public class PrimitiveMesh : ScriptComponent
{
    public PrimitiveShape shape = PrimitiveShape.Cube;

    protected override void OnCreate()
    {
        var filter = SceneObject!.GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();
        filter.SharedMesh ??= PrimitiveMeshes.Of(shape);
    }
}
