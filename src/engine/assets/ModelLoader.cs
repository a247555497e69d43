using System;
using System.Collections.Generic;
using System.IO;
using SharpGLTF.Schema2;

namespace KilnEngine;

/// <summary>
/// glTF models as meshes, binary (".glb") or text (".gltf", whose buffers are data URIs or files of the same archive
/// beside it): one mesh per glTF mesh, one sub-mesh per triangle primitive, with positions,
/// normals and the first texture coordinates, the bone weights and bind poses of a skin, and one animation clip per
/// glTF animation. glTF is right-handed: x is mirrored, so that the model faces the same way in this left-handed
/// world, and its front faces wind as the engine's do.
/// </summary>
static partial class ModelLoader
{
    public static EngineObject[] Load(in AssetFile file)
    {
        ModelRoot model;
        try
        {
            if (file.Name.EndsWith(".gltf", StringComparison.OrdinalIgnoreCase))
            {
                var archive = file.Archive;
                var folder = file.Name.Contains('/') ? file.Name[..(file.Name.LastIndexOf('/') + 1)] : "";
                // A buffer or image named by the model is looked up beside it in the same archive, and nowhere else.
                var context = ReadContext.Create(uri =>
                {
                    var name = folder + Uri.UnescapeDataString(uri);
                    if (!AssetArchive.IsSafeName(name))
                        throw new InvalidDataException($"the model names {uri}, which leaves the archive's folder");
                    return new ArraySegment<byte>(archive.ReadBytes(name) ?? throw new InvalidDataException($"the model's file {name} is not in the archive"));
                });
                context.Validation = SharpGLTF.Validation.ValidationMode.TryFix;
                model = context.ReadTextSchema2(new MemoryStream(file.Bytes.ToArray(), writable: false));
            }
            else
            {
                model = ModelRoot.ParseGLB(new ArraySegment<byte>(file.Bytes.ToArray()), new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.TryFix });
            }
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            throw new InvalidDataException("the file is no readable glTF model: " + failure.Message, failure);
        }
        var meshes = new List<EngineObject>();
        foreach (var source in model.LogicalMeshes)
        {
            var mesh = ToMesh(source, string.IsNullOrEmpty(source.Name) ? file.ObjectName : source.Name);
            AddSkin(model, source, mesh);
            meshes.Add(mesh);
        }
        if (meshes.Count == 0)
            throw new InvalidDataException("the model holds no mesh");
        AddClips(model, meshes);
        return meshes.ToArray();
    }

    static Mesh ToMesh(SharpGLTF.Schema2.Mesh source, string name)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var pieces = new List<int[]>();
        foreach (var primitive in source.Primitives)
        {
            if (primitive.DrawPrimitiveType != PrimitiveType.TRIANGLES || primitive.GetVertexAccessor("POSITION") is not { } position)
                continue;
            var first = positions.Count;
            foreach (var p in position.AsVector3Array())
                positions.Add(new Vector3(-p.X, p.Y, p.Z));
            var normal = primitive.GetVertexAccessor("NORMAL");
            // Exporters often write normals that are not quite (or not at all) of unit length; they are made so.
            foreach (var n in normal?.AsVector3Array() ?? (IList<System.Numerics.Vector3>)new System.Numerics.Vector3[position.Count])
                normals.Add(n.LengthSquared() > 0f ? new Vector3(-n.X, n.Y, n.Z).Normalized : default);
            var uv = primitive.GetVertexAccessor("TEXCOORD_0");
            // glTF counts texture rows from the top, this engine from the bottom.
            foreach (var t in uv?.AsVector2Array() ?? (IList<System.Numerics.Vector2>)new System.Numerics.Vector2[position.Count])
                uvs.Add(new Vector2(t.X, 1f - t.Y));
            if (normals.Count != positions.Count || uvs.Count != positions.Count)
                throw new InvalidDataException($"the mesh {name} has {positions.Count} positions but {normals.Count} normals and {uvs.Count} texture coordinates");
            for (var i = first; i < positions.Count; i++)
            {
                if (!Finite(positions[i]) || !Finite(normals[i]) || !float.IsFinite(uvs[i].x) || !float.IsFinite(uvs[i].y))
                    throw new InvalidDataException($"vertex {i - first} of the mesh {name} holds a value that is not finite");
            }
            var triangles = new List<int>();
            // Mirroring x turns the world's handedness with the model, so a face glTF sees counter-clockwise from the
            // front is still seen so here: the corners keep their order.
            foreach (var (a, b, c) in primitive.GetTriangleIndices())
            {
                if ((uint)a >= (uint)position.Count || (uint)b >= (uint)position.Count || (uint)c >= (uint)position.Count)
                    throw new InvalidDataException($"a triangle of the mesh {name} names vertex {Math.Max(a, Math.Max(b, c))} of {position.Count}");
                triangles.Add(first + a);
                triangles.Add(first + b);
                triangles.Add(first + c);
            }
            pieces.Add(triangles.ToArray());
        }
        var mesh = new Mesh { Name = name };
        if (positions.Count > ushort.MaxValue)
            mesh.IndexFormat = MeshIndexWidth.UInt32;
        mesh.SetVertices(positions);
        mesh.SetNormals(normals.ToArray());
        mesh.SetUVs(0, uvs.ToArray());
        mesh.SubMeshCount = Math.Max(1, pieces.Count);
        for (var i = 0; i < pieces.Count; i++)
            mesh.SetTriangles(pieces[i], i);
        mesh.RecalculateBounds();
        return mesh;
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);
}
