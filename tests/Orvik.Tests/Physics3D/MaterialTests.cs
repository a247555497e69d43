/*
 * Checks that bounciness and friction set on a material through the Part12 slots decide how boxes
 * bounce and slide. Bounce and SlideOnSlope each build a scene, put materials on both boxes with
 * Wear, step the world and return one distance in metres. The theories compare that distance with
 * a range rather than an exact value, as it is measured from stepped motion. The ranges are chosen
 * so that a wrongly combined value falls outside them.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics3D;

public unsafe class MaterialTests : PhysicsTest
{
    public MaterialTests() => Time.FixedDeltaTime = Step;

    /// <summary>A material made and set up through the slots, as the native side does it.</summary>
    static int Material(float bounciness, PhysicsCombineMode bounceCombine)
    {
        int m = Part12.PhysicsMaterial_New();
        Part12.PhysicsMaterial_SetBounciness(m, bounciness);
        Part12.PhysicsMaterial_SetBounceCombine(m, (int)bounceCombine);
        return m;
    }

    /// <summary>
    /// The collider takes the material by handle, so several colliders can share one material, as
    /// the slope and its crate do.
    /// </summary>
    static void Wear(SceneObject o, int material) =>
        Part13.Collider_SetSharedMaterial(H(o.GetComponent<BoxCollider>()!), material);

    /// <summary>Drops a box 2 m onto the ground and gives the highest point of its first bounce above its resting height.</summary>
    float Bounce(float ball, PhysicsCombineMode ballMode, float ground, PhysicsCombineMode groundMode)
    {
        SceneObject floor = Box("ground", Vector3.Zero, new Vector3(10, 1, 10));
        SceneObject crate = Box("crate", new Vector3(0, 3, 0), Vector3.One, body: true);
        // Without this the box could tip on landing, and the height of its centre would no longer
        // measure the bounce.
        crate.GetComponent<RigidBody>()!.FreezeRotation = true;
        Wear(floor, Material(ground, groundMode));
        Wear(crate, Material(ball, ballMode));
        bool landed = false;
        float highest = 0;
        for (int i = 0; i < 150; i++)
        {
            Steps(1);
            float y = crate.Transform.Position.y;
            // The centre rests at 0.5 + 0.5 = 1, and below 1.2 the box counts as landed. Heights
            // are recorded only from 1.2 upward, so a bounce lower than 0.2 m is returned as 0.
            if (y < 1.2f)
                landed = true;
            else if (landed)
                highest = System.Math.Max(highest, y - 1);
        }
        return highest;
    }

    /// <summary>
    /// When the modes differ, one outranks the other: Average, then Minimum, Multiply and Maximum,
    /// the last being strongest. For 0.6 Multiply against 0.6 Minimum the result is 0.36, a rise of
    /// about 0.26 m; Minimum would give 0.6 and about 0.72 m, outside the range. In the first row
    /// Average gives 0.5 and about 0.5 m.
    /// </summary>
    [Theory]
    // Drop 2 m: a bounce with restitution e rises about 2 e² m.
    [InlineData(0f, PhysicsCombineMode.Average, 1f, PhysicsCombineMode.Average, 0.3f, 0.7f)]
    [InlineData(0f, PhysicsCombineMode.Maximum, 1f, PhysicsCombineMode.Minimum, 1.5f, 2.1f)]
    [InlineData(0f, PhysicsCombineMode.Minimum, 1f, PhysicsCombineMode.Average, 0f, 0.05f)]
    [InlineData(0.6f, PhysicsCombineMode.Multiply, 0.6f, PhysicsCombineMode.Minimum, 0.15f, 0.45f)]
    [InlineData(0.6f, PhysicsCombineMode.Minimum, 0.9f, PhysicsCombineMode.Average, 0.5f, 0.95f)]
    public void Bounciness_combines_by_the_later_mode(float ball, PhysicsCombineMode ballMode, float ground, PhysicsCombineMode groundMode, float low, float high)
    {
        Assert.InRange(Bounce(ball, ballMode, ground, groundMode), low, high);
    }

    /// <summary>Sets a crate on a 30° slope (tan 30° = 0.58), pushed down it at <paramref name="push"/> m/s, and gives how far it has moved after 2 s.</summary>
    float SlideOnSlope(float dynamicFriction, float staticFriction, float push)
    {
        var tilt = Quaternion.Euler(0f, 0f, 30f);
        Vector3 up = tilt * Vector3.Up;
        SceneObject slope = Box("slope", Vector3.Zero, new Vector3(20, 1, 20));
        slope.Transform.Rotation = tilt;
        // The centre is set along the slope's normal, half a metre for each box plus 1 mm, so the
        // crate starts without overlapping the slope.
        SceneObject crate = Box("crate", up * 1.001f, Vector3.One, body: true);
        crate.Transform.Rotation = tilt;
        int m = Part12.PhysicsMaterial_New();
        Part12.PhysicsMaterial_SetDynamicFriction(m, dynamicFriction);
        Part12.PhysicsMaterial_SetStaticFriction(m, staticFriction);
        Part12.PhysicsMaterial_SetFrictionCombine(m, (int)PhysicsCombineMode.Minimum);
        Wear(slope, m);
        Wear(crate, m);
        // A positive turn about z raises the slope's +x side, so local -x is downhill.
        crate.GetComponent<RigidBody>()!.Velocity = tilt * new Vector3(-push, 0f, 0f);
        Vector3 start = crate.Transform.Position;
        Steps(100);
        return (crate.Transform.Position - start).Magnitude;
    }

    /// <summary>
    /// With gravity of 9.81 m/s², dynamic friction 0.2 leaves about 3.2 m/s² along the slope, or
    /// 6.4 m in 2 s from rest. The push of 2 m/s adds 4 m, about 10.4 m in all, which is why the
    /// last row has a higher lower bound.
    /// </summary>
    [Theory]
    // Static friction above tan 30° holds a crate set down at rest; once it slides, dynamic friction below it lets it go.
    [InlineData(0.2f, 0.9f, 0f, 0f, 0.05f)]
    [InlineData(0.9f, 0.9f, 0f, 0f, 0.05f)]
    [InlineData(0.2f, 0.2f, 0f, 3f, 20f)]
    [InlineData(0.2f, 0.3f, 0f, 3f, 20f)]
    [InlineData(0.2f, 0.9f, 2f, 7f, 30f)]
    public void Static_friction_holds_a_crate_at_rest_on_a_slope_that_dynamic_friction_lets_it_slide_down(float dynamicFriction, float staticFriction, float push, float low, float high)
    {
        Assert.InRange(SlideOnSlope(dynamicFriction, staticFriction, push), low, high);
    }

    [Fact]
    public void A_named_material_reads_back_and_refuses_a_bounciness_past_one()
    {
        int m = Part12.PhysicsMaterial_NewNamed(NativeSide.StringNew("ice"));
        Assert.Equal("ice", Obj<PhysicsMaterial>(m).Name);
        Part12.PhysicsMaterial_SetDynamicFriction(m, 0.05f);
        Part12.PhysicsMaterial_SetFrictionCombine(m, (int)PhysicsCombineMode.Minimum);
        Assert.Equal(0.05f, Part12.PhysicsMaterial_GetDynamicFriction(m));
        Assert.Equal((int)PhysicsCombineMode.Minimum, Part12.PhysicsMaterial_GetFrictionCombine(m));
        // A value above 1 makes the entry fail instead of being clamped, and the material keeps
        // the bounciness of 0 it was made with.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part12.PhysicsMaterial_SetBounciness(m, 1.5f)));
        Assert.Equal(0f, Part12.PhysicsMaterial_GetBounciness(m));
    }
}
