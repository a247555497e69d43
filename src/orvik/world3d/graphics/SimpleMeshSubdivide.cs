using KilnEngine;

namespace Zell3D.Utils;

/// <summary>Subdivides its object's mesh once when the scene starts: every triangle into 6 × 6.</summary>
public class SimpleMeshSubdivide : ScriptComponent
{
    public const int Level = 6;

    protected override void OnStart()
    {
        if (SceneObject!.GetComponent<MeshFilter>() is not { SharedMesh: { } shared } filter)
            return;
        var mesh = shared.Copy();
        MeshHelper.Subdivide(mesh, Level);
        filter.SharedMesh = mesh;
    }
}
