using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics3D;

public unsafe class ContactRuleTests : PhysicsTest
{
    public ContactRuleTests() => Time.FixedDeltaTime = Step;

    public enum Rule { None, LayersIgnored, LayersIgnoredButIncluded, GroundExcludesLayer, PairIgnored, PairIgnoredThenNot }

    [Theory]
    [InlineData(Rule.None, true)]
    [InlineData(Rule.LayersIgnored, false)]
    [InlineData(Rule.LayersIgnoredButIncluded, true)]
    [InlineData(Rule.GroundExcludesLayer, false)]
    [InlineData(Rule.PairIgnored, false)]
    [InlineData(Rule.PairIgnoredThenNot, true)]
    public void Layer_rules_collider_layers_and_ignored_pairs_decide_whether_a_crate_lands(Rule rule, bool lands)
    {
        SceneObject ground = Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        ground.Layer = 8;
        SceneObject crate = Box("crate", new Vector3(0, 2, 0), Vector3.One, body: true);
        crate.Layer = 9;
        int groundCollider = H(ground.GetComponent<BoxCollider>()!), crateCollider = H(crate.GetComponent<BoxCollider>()!);
        switch (rule)
        {
            case Rule.LayersIgnored:
                Part10.Physics3D_IgnoreLayerCollisionOrNot(8, 9, 1);
                break;
            case Rule.LayersIgnoredButIncluded:
                Part10.Physics3D_IgnoreLayerCollisionOrNot(8, 9, 1);
                Part13.Collider_SetIncludeLayers(crateCollider, Bindings.StructStore<LayerMask>.Store(new LayerMask { value = 1 << 8 }));
                break;
            case Rule.GroundExcludesLayer:
                Part13.Collider_SetExcludeLayers(groundCollider, Bindings.StructStore<LayerMask>.Store(new LayerMask { value = 1 << 9 }));
                break;
            case Rule.PairIgnored:
                Part10.Physics3D_IgnoreCollisionOrNot(groundCollider, crateCollider, 1);
                break;
            case Rule.PairIgnoredThenNot:
                Part10.Physics3D_IgnoreCollisionOrNot(groundCollider, crateCollider, 1);
                Part10.Physics3D_IgnoreCollisionOrNot(crateCollider, groundCollider, 0);
                break;
        }
        Steps(60);
        if (lands)
            Assert.InRange(crate.Transform.Position.y, 0.95f, 1.05f);
        else
            Assert.True(crate.Transform.Position.y < -1f, $"the crate fell through, now at {crate.Transform.Position.y}");
    }

    [Fact]
    public void A_ray_on_a_scaled_mesh_names_its_triangle_and_where_on_it_the_hit_lies()
    {
        var floor = new SceneObject("mesh floor");
        floor.Transform.Position = new Vector3(10, 0, 0);
        floor.Transform.LocalScale = new Vector3(2, 1, 1);
        var mesh = floor.AddComponent<MeshCollider>();
        // Triangle 0 has no area and is left out of the shape; the hit still names the mesh's own numbers.
        // Each vertex's texture coordinate is its own (x, z).
        Vector3[] vertices = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 0), new(1, 0, 1)];
        MeshCollider.ReadMesh = _ => (vertices, [0, 0, 1, 0, 2, 1, 2, 3, 1]);
        // The second set is the first halved.
        MeshCollider.ReadTextureCoordinates = (_, channel) => channel switch
        {
            0 => [new(0, 0), new(0, 1), new(1, 0), new(1, 1)],
            1 => [new(0, 0), new(0, 0.5f), new(0.5f, 0), new(0.5f, 0.5f)],
            _ => null,
        };
        mesh.SharedMesh = new Mesh();
        Assert.True(KilnEngine.Physics3D.RayCast(new Vector3(10.4f, 5, 0.3f), new Vector3(0, -1, 0), out RayHit hit, 100));
        Assert.Equal(1u, hit.faceIndex);
        Assert.Equal(5f, hit.distance, 3);
        Vector3 weights = hit.BarycentricCoordinate;
        Assert.Equal(0.5f, weights.x, 3);
        Assert.Equal(0.2f, weights.y, 3);
        Assert.Equal(0.3f, weights.z, 3);
        Assert.Same(mesh, hit.Collider);
        // Through the hit record's slots: the two sets, and the lightmap place of the second by the renderer's scale and offset.
        floor.AddComponent<MeshRenderer>().LightmapScaleOffset = new Vector4(2f, 2f, 0.5f, 0.25f);
        int record = Bindings.StructStore<RayHit>.Store(hit);
        Vector2 Read(int slot) => Bindings.StructStore<Vector2>.Get(((delegate* unmanaged[Cdecl]<int, int>)Slot(1, slot))(record));
        Vector2 uv = Read(50), second = Read(51), lightmap = Read(55);
        Assert.Equal(0.2f, uv.x, 3);
        Assert.Equal(0.3f, uv.y, 3);
        Assert.Equal(0.1f, second.x, 3);
        Assert.Equal(0.1f * 2f + 0.5f, lightmap.x, 3);
        Assert.Equal(0.15f * 2f + 0.25f, lightmap.y, 3);
        int missed = Bindings.StructStore<RayHit>.Store(default);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part1.RayHit_GetLightmapCoord(missed)));

        Assert.True(KilnEngine.Physics3D.RayCast(new Vector3(11.8f, 5, 0.9f), new Vector3(0, -1, 0), out hit, 100));
        Assert.Equal(2u, hit.faceIndex);
    }

    /// <summary>A ground quad of two triangles facing up, moved and scaled so that its corners fall on no round number.</summary>
    static void GroundQuad()
    {
        var ground = new SceneObject("merged ground");
        ground.Transform.Position = new Vector3(3.1f, 0.7f, -2.3f);
        ground.Transform.LocalScale = new Vector3(4.3f, 1, 4.3f);
        var mesh = ground.AddComponent<MeshCollider>();
        // The triangles share the edge from (0, 0, 1) to (1, 0, 0): the quad's diagonal. Seen from above they wind
        // counter-clockwise: their front faces up.
        MeshCollider.ReadMesh = _ => ([new(0, 0, 0), new(0, 0, 1), new(1, 0, 0), new(1, 0, 1)], [0, 2, 1, 2, 3, 1]);
        mesh.SharedMesh = new Mesh();
    }

    // Places on the quad in its own units (u along x, v along z); -0.001 and 1.001 lie just outside.
    [Theory]
    [InlineData(0.5f, 0.5f, true)] // the middle of the diagonal
    [InlineData(0.3f, 0.7f, true)] // elsewhere on the diagonal
    [InlineData(0.9f, 0.1f, true)]
    [InlineData(0f, 0.4f, true)] // the four outer edges
    [InlineData(1f, 0.6f, true)]
    [InlineData(0.2f, 0f, true)]
    [InlineData(0.8f, 1f, true)]
    [InlineData(0f, 0f, true)] // corners, one of them on the diagonal's end
    [InlineData(1f, 0f, true)]
    [InlineData(0.25f, 0.25f, true)] // inside each triangle
    [InlineData(0.75f, 0.75f, true)]
    [InlineData(-0.001f, 0.5f, false)] // just off the edges
    [InlineData(0.5f, 1.001f, false)]
    public void A_ray_straight_down_on_a_shared_or_outer_edge_of_a_ground_mesh_hits_it(float u, float v, bool hits)
    {
        GroundQuad();
        float x = 3.1f + 4.3f * u, z = -2.3f + 4.3f * v;
        int hitHandle = 0;
        int found = Part10.Physics3D_RayHit(V(x, 10, z), V(0, -1, 0), &hitHandle, 100f, -1, 0);
        Assert.Equal(hits ? 1 : 0, found);
        if (!hits)
            return;
        RayHit hit = Bindings.StructStore<RayHit>.Get(hitHandle);
        Assert.Equal(9.3f, hit.distance, 3);
        Assert.Equal(0.7f, hit.point.y, 3);
        Assert.Equal(1f, hit.normal.y, 4);
    }

    // The quad faces up. From below, a ray passes through unless queries see back faces; then the normal faces the ray.
    [Theory]
    [InlineData(false, true, 9.3f, 1f)]
    [InlineData(false, false, 0f, 0f)]
    [InlineData(true, true, 9.3f, 1f)]
    [InlineData(true, false, 10.7f, -1f)]
    public void Back_faces_of_a_mesh_are_seen_only_when_the_world_asks(bool backFaces, bool fromAbove, float distance, float normalY)
    {
        GroundQuad();
        Part10.Physics3D_SetQueriesHitBackFaces(backFaces ? 1 : 0);
        int hitHandle = 0;
        int found = Part10.Physics3D_RayHit(V(4f, fromAbove ? 10 : -10, -1f), V(0, fromAbove ? -1 : 1, 0), &hitHandle, 100f, -1, 0);
        Assert.Equal(distance > 0 ? 1 : 0, found);
        if (found == 0)
            return;
        RayHit hit = Bindings.StructStore<RayHit>.Get(hitHandle);
        Assert.Equal(distance, hit.distance, 3);
        Assert.Equal(normalY, hit.normal.y, 4);
    }
}
