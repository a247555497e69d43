using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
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
        var ignoreLayers = (delegate* unmanaged[Cdecl]<int, int, int, void>)Slot(10, 51);
        var ignorePair = (delegate* unmanaged[Cdecl]<int, int, int, void>)Slot(10, 49);
        var setInclude = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(13, 536);
        var setExclude = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(13, 534);
        switch (rule)
        {
            case Rule.LayersIgnored:
                ignoreLayers(8, 9, 1);
                break;
            case Rule.LayersIgnoredButIncluded:
                ignoreLayers(8, 9, 1);
                setInclude(crateCollider, Bindings.StructStore<LayerMask>.Store(new LayerMask { value = 1 << 8 }));
                break;
            case Rule.GroundExcludesLayer:
                setExclude(groundCollider, Bindings.StructStore<LayerMask>.Store(new LayerMask { value = 1 << 9 }));
                break;
            case Rule.PairIgnored:
                ignorePair(groundCollider, crateCollider, 1);
                break;
            case Rule.PairIgnoredThenNot:
                ignorePair(groundCollider, crateCollider, 1);
                ignorePair(crateCollider, groundCollider, 0);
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
        MeshCollider.ReadMesh = _ => (vertices, [0, 0, 1, 0, 1, 2, 2, 1, 3]);
        // The second set is the first halved.
        MeshCollider.ReadTextureCoordinates = (_, channel) => channel switch
        {
            0 => [new(0, 0), new(0, 1), new(1, 0), new(1, 1)],
            1 => [new(0, 0), new(0, 0.5f), new(0.5f, 0), new(0.5f, 0.5f)],
            _ => null,
        };
        try
        {
            mesh.SharedMesh = new Mesh();
        }
        finally
        {
            MeshCollider.ReadMesh = null;
        }
        Assert.True(KilnEngine.Physics3D.RayCast(new Vector3(10.4f, 5, 0.3f), new Vector3(0, -1, 0), out RayHit hit, 100));
        Assert.Equal(1u, hit.faceIndex);
        Assert.Equal(5f, hit.distance, 3);
        Vector3 weights = hit.BarycentricCoordinate;
        Assert.Equal(0.5f, weights.x, 3);
        Assert.Equal(0.3f, weights.y, 3);
        Assert.Equal(0.2f, weights.z, 3);
        Assert.Same(mesh, hit.Collider);
        // Through the hit record's slots: the two sets, and the lightmap place of the second by the renderer's scale and offset.
        floor.AddComponent<MeshRenderer>().LightmapScaleOffset = new Vector4(2f, 2f, 0.5f, 0.25f);
        int record = Bindings.StructStore<RayHit>.Store(hit);
        Vector2 Read(int slot) => Bindings.StructStore<Vector2>.Get(((delegate* unmanaged[Cdecl]<int, int>)Slot(1, slot))(record));
        Vector2 uv = Read(50), second = Read(51), lightmap = Read(55);
        MeshCollider.ReadTextureCoordinates = null;
        Assert.Equal(0.2f, uv.x, 3);
        Assert.Equal(0.3f, uv.y, 3);
        Assert.Equal(0.1f, second.x, 3);
        Assert.Equal(0.1f * 2f + 0.5f, lightmap.x, 3);
        Assert.Equal(0.15f * 2f + 0.25f, lightmap.y, 3);
        int missed = Bindings.StructStore<RayHit>.Store(default);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(1, 55))(missed)));

        Assert.True(KilnEngine.Physics3D.RayCast(new Vector3(11.8f, 5, 0.9f), new Vector3(0, -1, 0), out hit, 100));
        Assert.Equal(2u, hit.faceIndex);
    }
}
