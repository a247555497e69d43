using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Physics3D;

/// <summary>The short forms of the world's queries, their hit records by reference and their arrays, driven by slot.</summary>
public unsafe class QueryFormTests : PhysicsTest
{
    public QueryFormTests()
    {
        // Layer 2 at z = 5, seen only by a caller's own mask; an ordinary box at z = 9 behind it; a trigger at z = 12.
        Box("hidden", new Vector3(0, 0, 5), Vector3.One).Layer = 2;
        Box("plain", new Vector3(0, 0, 9), Vector3.One);
        Box("zone", new Vector3(0, 0, 12), Vector3.One).GetComponent<BoxCollider>()!.IsTrigger = true;
    }

    static int Q(Quaternion q) => Bindings.StructStore<Quaternion>.Store(q);

    static RayHit Hit(int handle) => Bindings.StructStore<RayHit>.Get(handle);

    [Fact]
    public void Casts_without_a_mask_pass_over_layer_2_and_collecting_overlaps_see_it()
    {
        int o = V(0, 0, 0), d = V(0, 0, 1), hit = 0;
        var rayHitFar = (delegate* unmanaged[Cdecl]<int, int, int*, int>)Slot(10, 62);
        Assert.Equal(1, rayHitFar(o, d, &hit));
        Assert.Equal("plain", Hit(hit).Collider!.Name);

        // The box forms without an orientation turn it by nothing; the casts among them see the plain box first.
        var boxHitFar = (delegate* unmanaged[Cdecl]<int, int, int, int*, int>)Slot(10, 106);
        Assert.Equal(1, boxHitFar(o, V(0.5f, 0.5f, 0.5f), d, &hit));
        Assert.Equal(8f, Hit(hit).distance, 2);
        var hits = new RayHit[4];
        var boxIntoFar = (delegate* unmanaged[Cdecl]<int, int, int, int, int>)Slot(10, 181);
        var boxIntoTurned = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int>)Slot(10, 178);
        var boxIntoUpTo = (delegate* unmanaged[Cdecl]<int, int, int, int, int, float, int>)Slot(10, 179);
        var boxIntoMask = (delegate* unmanaged[Cdecl]<int, int, int, int, int, float, int, int>)Slot(10, 180);
        int half = V(0.5f, 0.5f, 0.5f), turn = Q(Quaternion.Identity), array = H(hits);
        // Triggers count as the world's setting says, on by default: the plain box and the zone.
        Assert.Equal(2, boxIntoFar(o, half, d, array));
        Assert.Equal(2, boxIntoTurned(o, half, d, array, turn));
        Assert.Equal(1, boxIntoUpTo(o, half, d, array, turn, 10f));
        Assert.Equal(3, boxIntoMask(o, half, d, array, turn, 100f, -1));
        Assert.Equal(array, H(hits));

        // Checks default to -5 as the casts do; collecting overlaps to -1.
        var checkSphereAny = (delegate* unmanaged[Cdecl]<int, float, int>)Slot(10, 149);
        var checkSphere = (delegate* unmanaged[Cdecl]<int, float, int, int, int>)Slot(10, 147);
        var overlapAll = (delegate* unmanaged[Cdecl]<int, float, int>)Slot(10, 140);
        var checkBoxAny = (delegate* unmanaged[Cdecl]<int, int, int>)Slot(10, 168);
        var overlapBoxAll = (delegate* unmanaged[Cdecl]<int, int, int>)Slot(10, 172);
        var overlapCapsuleIntoAll = (delegate* unmanaged[Cdecl]<int, int, float, int, int>)Slot(10, 189);
        int at = V(0, 0, 5);
        Assert.Equal(0, checkSphereAny(at, 0.6f));
        Assert.Equal(checkSphere(at, 0.6f, -5, 0), checkSphereAny(at, 0.6f));
        Assert.Equal(1, checkSphere(at, 0.6f, -1, 0));
        Assert.Equal("hidden", Assert.Single(Obj<Collider[]>(overlapAll(at, 0.6f))).Name);
        Assert.Equal(0, checkBoxAny(at, V(0.2f, 0.2f, 0.2f)));
        Assert.Single(Obj<Collider[]>(overlapBoxAll(at, V(0.2f, 0.2f, 0.2f))));
        var colliders = new Collider[2];
        Assert.Equal(1, overlapCapsuleIntoAll(V(0, -0.5f, 5), V(0, 0.5f, 5), 0.2f, H(colliders)));
    }

    [Fact]
    public void A_hit_record_by_reference_is_new_on_every_call_and_left_alone_when_the_query_fails()
    {
        var sphereHit = (delegate* unmanaged[Cdecl]<int, float, int, int*, float, int, int, int>)Slot(10, 85);
        int o = V(0, 0, 0), d = V(0, 0, 1);

        // Handle 0 at the address runs on a fresh record and writes a new handle.
        int first = 0;
        Assert.Equal(1, sphereHit(o, 0.25f, d, &first, 100, -1, 0));
        Assert.NotEqual(0, first);
        int second = first;
        Assert.Equal(1, sphereHit(o, 0.25f, d, &second, 100, -1, 0));
        Assert.NotEqual(first, second);
        Assert.Equal("hidden", Hit(first).Collider!.Name);
        Assert.Equal("hidden", Hit(second).Collider!.Name);

        // A radius the query refuses fails the entry and writes nothing through the address.
        int* kept = stackalloc int[1];
        *kept = second;
        nint address = (nint)kept;
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => sphereHit(o, -1f, d, (int*)address, 100, -1, 0)));
        Assert.Equal(second, *kept);

        // With the store full the address gets 0, hit or miss.
        while (Bindings.StructStore<RayHit>.Store(default) != 0)
        {
        }
        Assert.Equal(1, sphereHit(o, 0.25f, d, kept, 100, -1, 0));
        Assert.Equal(0, *kept);
    }

    [Fact]
    public void A_step_asked_by_script_moves_bodies_only_while_scripts_advance_the_world()
    {
        Time.FixedDeltaTime = Step;
        SceneObject crate = Box("crate", new Vector3(20, 10, 0), Vector3.One, body: true);
        var simulate = (delegate* unmanaged[Cdecl]<float, void>)Slot(10, 141);
        var setMode = (delegate* unmanaged[Cdecl]<int, void>)Slot(10, 26);

        simulate(Step);
        Assert.Equal(10f, crate.Transform.Position.y);
        Assert.Contains(Logged, l => l.Kind == LogKind.Warning);

        setMode((int)SimulationMode.Script);
        for (int i = 0; i < 10; i++)
            simulate(Step);
        Assert.True(crate.Transform.Position.y < 9.95f, $"the crate stayed at {crate.Transform.Position.y}");
    }
}
