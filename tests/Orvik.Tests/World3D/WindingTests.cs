using KilnEngine;
using NativeScript;
using Orvik.Tests.Objects;
using Orvik.Tests.Slots;
using TestNameSpace;
using Xunit;

namespace Orvik.Tests.World3D;

/// <summary>Front faces wind counter-clockwise for drawing, normals, rays and decals alike.</summary>
public sealed unsafe class WindingTests : SceneTest
{
    [Fact]
    public void A_decal_in_front_of_a_cube_face_covers_that_face_and_is_pushed_out_of_it()
    {
        var cube = Primitives.Create(PrimitiveShape.Cube);
        var decal = new SceneObject("decal").AddComponent<Decal>();
        decal.Transform.Position = new Vector3(0f, 0f, -0.5f);
        int h = H(decal);
        var texture = new Texture2D(4, 4);
        Part15.Decal_SetMaterial(h, H(new Material(Shader.Find(ShaderLibrary.Unlit)!)));
        Part15.Decal_SetSprite(h, H(Sprite.Create(texture, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f), 4f)));
        Part15.Decal_SetScaleX(h, 0.5f);
        Part15.Decal_SetScaleZ(h, 1f);
        int made = 0;
        Native(() => made = Part15.Decal_ForceUpdate(h));

        var mesh = Obj<Mesh>(made);
        Assert.Equal("DecalMesh", mesh.Name);
        // In the decal's own space: its whole width of the cube's near face, 0.009 in front of it, facing the decal.
        Assert.Equal(4, mesh.VertexCount);
        Assert.All(mesh.Vertices, v => Assert.Equal(-0.009f, v.z, 4));
        Assert.All(mesh.Normals, n => AssertNear(new Vector3(0f, 0f, -1f), n));
        Assert.Equal(1f, mesh.Bounds.Size.x, 4);
        Assert.Equal(1f, mesh.Bounds.Size.y, 4);
        Vector3[] vertices = mesh.Vertices;
        int[] triangles = mesh.Triangles;
        // Its front faces the decal too: the front normals (twice each triangle's area) add up to twice the square's.
        var fronts = Vector3.Zero;
        for (int i = 0; i < triangles.Length; i += 3)
            fronts += Winding.FrontNormal(vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
        AssertNear(new Vector3(0f, 0f, -2f), fronts);
        Assert.NotNull(cube);
    }

    [Theory]
    [InlineData(PrimitiveShape.Cube)]
    [InlineData(PrimitiveShape.Quad)]
    public void Normals_recalculated_from_the_triangles_point_out_of_the_front_faces(PrimitiveShape shape)
    {
        Mesh primitive = PrimitiveMeshes.Of(shape);
        var mesh = new Mesh();
        mesh.SetVertices(primitive.Vertices);
        mesh.SetTriangles(primitive.Triangles, 0);
        Part12.Mesh_RecalculateNormals(H(mesh));
        Vector3[] made = mesh.Normals, kept = primitive.Normals;
        for (int i = 0; i < made.Length; i++)
            Assert.True(Vector3.Dot(made[i], kept[i]) > 0.5f, $"vertex {i}: {made[i]} against {kept[i]}");
    }

    // Texture u runs up the triangle: its tangents point up, whether its texture coordinates span a unit, a ten-millionth
    // or 1e20 (where no tangent was found, every vertex had the fallback along x).
    [Theory]
    [InlineData(1f)]
    [InlineData(1e-7f)]
    [InlineData(1e20f)]
    public void Tangents_follow_texture_u_however_small_or_large_its_steps(float span)
    {
        var mesh = new Mesh();
        mesh.SetVertices(new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 1f, 0f) });
        mesh.SetUVs(0, new[] { new Vector2(0f, 0f), new Vector2(0f, span), new Vector2(span, 0f) });
        mesh.SetTriangles(new[] { 0, 2, 1 }, 0);
        Part12.Mesh_RecalculateTangents(H(mesh));
        Assert.All(mesh.Tangents, t => AssertNear(new Vector3(0f, 1f, 0f), new Vector3(t.x, t.y, t.z)));
    }

    // A primitive quad faces -z. A ray from in front meets it; one from behind only when queries see back faces.
    [Theory]
    [InlineData(false, -1f, true)]
    [InlineData(false, 1f, false)]
    [InlineData(true, 1f, true)]
    public void A_ray_meets_the_front_of_a_primitive_quad_and_its_back_only_when_asked(bool backFaces, float side, bool hits)
    {
        var quad = Primitives.Create(PrimitiveShape.Quad);
        Assert.NotNull(quad.GetComponent<MeshCollider>());
        KilnEngine.Physics3D.SyncTransforms();
        Part10.Physics3D_SetQueriesHitBackFaces(backFaces ? 1 : 0);
        try
        {
            int hitHandle = 0;
            int found = Part10.Physics3D_RayHitUpTo(V(0.1f, 0.2f, 5f * side), V(0f, 0f, -side), &hitHandle, 100f);
            Assert.Equal(hits ? 1 : 0, found);
            if (hits)
            {
                RayHit hit = Bindings.StructStore<RayHit>.Get(hitHandle);
                Assert.Equal(5f, hit.distance, 3);
                // The normal faces the ray, whichever face it met.
                AssertNear(new Vector3(0f, 0f, side), hit.normal);
            }
        }
        finally
        {
            KilnEngine.Physics3D.QueriesHitBackFaces = false;
        }
    }

    // A quad met by a ray from far away, where the products of its sides and the ray's reach leave single precision,
    // keeps its edges: a ray just inside meets it facing the ray, at the same place on the triangle, however long
    // its direction is given, and rays just outside pass by. A ray from 1e30 away met nothing, and one whose
    // direction was given a ten-trillionth long was no ray.
    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(1e6f, 1e30f)]
    public void A_mesh_collider_met_from_far_away_keeps_its_edges(float size, float away)
    {
        Mesh primitive = PrimitiveMeshes.Of(PrimitiveShape.Quad);
        var mesh = new Mesh();
        mesh.SetVertices(System.Array.ConvertAll(primitive.Vertices, v => v * size));
        mesh.SetTriangles(primitive.Triangles, 0);
        var quad = new SceneObject("quad");
        quad.AddComponent<MeshCollider>().SharedMesh = mesh;
        KilnEngine.Physics3D.SyncTransforms();

        int hitHandle = 0;
        foreach (float length in new[] { 1f, 1e-13f, 1e25f })
        {
            Assert.Equal(1, Part10.Physics3D_RayHitUpTo(V(0.45f * size, -0.25f * size, -away), V(0f, 0f, length), &hitHandle, 2f * away));
            RayHit hit = Bindings.StructStore<RayHit>.Get(hitHandle);
            Assert.Equal(1f, hit.distance / away, 5);
            AssertNear(new Vector3(0f, 0f, -1f), hit.normal);
            AssertNear(new Vector3(0.7f, 0.25f, 0f), new Vector3(hit.uv.x, hit.uv.y, 0f), 1e-3f);
        }
        foreach (var (x, y) in new[] { (0.55f, 0f), (0f, -0.55f), (0.3f, 0.6f) })
            Assert.Equal(0, Part10.Physics3D_RayHitUpTo(V(x * size, y * size, -away), V(0f, 0f, 1f), &hitHandle, 2f * away));
    }
}
