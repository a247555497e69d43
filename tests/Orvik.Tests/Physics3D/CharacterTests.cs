/*
 * Runs a capsule character controller against box floors, walls, steps and ramps, and checks where
 * it ends and which collision flags it reports. Each test builds its scene with Box, places a
 * character with Walker and drives it through the native slots, by Move or by the simple move.
 * Scenes share one layout: the floor's top is y = 0 and obstacles lie towards +z. Expected
 * positions follow from the capsule's size plus a skin of about 0.08 that it keeps from surfaces.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics3D;

public unsafe class CharacterTests : PhysicsTest
{
    /// <summary>
    /// Height 2 puts the foot 1 below the position, so a start at y = 1.1 leaves a gap of 0.1 above
    /// the floor. The expected ranges depend on these sizes.
    /// </summary>
    SceneObject Walker(Vector3 at)
    {
        var o = new SceneObject("walker");
        o.Transform.Position = at;
        var c = o.AddComponent<CharacterController>();
        c.Height = 2;
        c.Radius = 0.4f;
        c.StepOffset = 0.4f;
        return o;
    }

    /// <summary>
    /// The motion is a displacement for this one call, not a speed, and the result holds the flags
    /// of this call alone.
    /// </summary>
    int Move(SceneObject walker, Vector3 motion) =>
        Part14.CharacterController_Move(H(walker.GetComponent<CharacterController>()!), V(motion));

    [Fact]
    public void A_character_walks_to_a_wall_and_stops_there_on_the_ground()
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        Box("wall", new Vector3(0, 2, 7), new Vector3(4, 4, 1));
        SceneObject walker = Walker(new Vector3(0, 1.1f, 0));
        int flags = 0;
        // 80 moves of 0.1 ask for 8 m, more than the way to the wall. The downward part presses
        // the character onto the floor in each move; without it the last flags would lack Below.
        for (int i = 0; i < 80; i++)
            flags = Move(walker, new Vector3(0, -0.2f, 0.1f));
        Vector3 at = walker.Transform.Position;
        Assert.InRange(at.y, 0.95f, 1.1f);
        // The wall's face is at 7 - 0.5 = 6.5; less the radius 0.4 and the skin, the centre stops
        // near 6.02.
        Assert.InRange(at.z, 5.9f, 6.2f);
        Assert.Equal((int)(CharacterCollisionFlags.Below | CharacterCollisionFlags.Sides), flags);
        Assert.True(walker.GetComponent<CharacterController>()!.IsGrounded);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_character_placed_exactly_against_the_floor_or_a_wall_does_not_pass_through_it(bool floor, bool recovers)
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        Box("wall", new Vector3(0, 2, 7), new Vector3(4, 4, 1));
        // The capsule's foot on the floor's top, or its side on the wall's face (a radius of 0.4 before z 6.5).
        SceneObject walker = Walker(floor ? new Vector3(0, 1, 0) : new Vector3(0, 1.1f, 6.1f));
        walker.GetComponent<CharacterController>()!.EnableOverlapRecovery = recovers;
        Frame();
        int flags = Move(walker, floor ? new Vector3(0, -0.5f, 0) : new Vector3(0, 0, 0.5f));
        Vector3 at = walker.Transform.Position;
        if (floor)
        {
            // The character stays where it was placed: it neither sinks nor is lifted to the
            // skin's height of 1.08, with recovery on or off.
            Assert.InRange(at.y, 0.99f, 1.01f);
            Assert.Equal((int)CharacterCollisionFlags.Below, flags);
        }
        else
        {
            Assert.InRange(at.z, 6.05f, 6.11f);
            Assert.Equal((int)CharacterCollisionFlags.Sides, flags);
        }
    }

    [Fact]
    public void A_step_higher_than_the_offset_is_a_wall()
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        // The ledge's top is at 0.8, twice the step offset, and its near face at z = 2, so the
        // centre stops near 2 - 0.4 - 0.08 = 1.52.
        Box("ledge", new Vector3(0, 0.4f, 3), new Vector3(4, 0.8f, 2));
        SceneObject walker = Walker(new Vector3(0, 1.1f, 0));
        for (int i = 0; i < 60; i++)
            Move(walker, new Vector3(0, -0.2f, 0.1f));
        Assert.InRange(walker.Transform.Position.z, 1.4f, 1.7f);
        Assert.InRange(walker.Transform.Position.y, 0.95f, 1.1f);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.35f)]
    public void A_step_lower_than_the_offset_is_climbed_and_stood_on(float height)
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        Box("step", new Vector3(0, height / 2, 3), new Vector3(4, height, 2));
        SceneObject walker = Walker(new Vector3(0, 1.1f, 0));
        // 35 moves of 0.1 end at z = 3.5, over the step, which spans 2 to 4. More moves could
        // carry the character off its far side.
        for (int i = 0; i < 35; i++)
            Move(walker, new Vector3(0, -0.2f, 0.1f));
        // On top of the step, the skin above it.
        Assert.InRange(walker.Transform.Position.z, 3.4f, 3.6f);
        Assert.InRange(walker.Transform.Position.y, 1 + height + 0.05f, 1 + height + 0.1f);
        Assert.True(walker.GetComponent<CharacterController>()!.IsGrounded);
    }

    [Fact]
    public void A_simple_move_on_flat_ground_stays_grounded_every_frame()
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        SceneObject walker = Walker(new Vector3(0, 1.1f, 0));
        var controller = walker.GetComponent<CharacterController>()!;
        int ungrounded = 0;
        for (int i = 0; i < 100; i++)
        {
            Frame(0.02f);
            // The vector is a speed: 3 m/s over 100 frames of 0.02 s gives 6 m. The first six
            // frames may report no ground while the character drops the starting gap.
            if (Part14.CharacterController_SimpleMove(H(controller), V(0, 0, 3)) == 0 && i > 5)
                ungrounded++;
        }
        Assert.Equal(0, ungrounded);
        Assert.InRange(walker.Transform.Position.z, 5.9f, 6.1f);
    }

    sealed class HitLog : ScriptComponent, ICharacterHitNotices
    {
        public readonly List<CharacterHit> Hits = [];
        public void OnCharacterHit(CharacterHit hit) => Hits.Add(hit);
    }

    // Moves whose squares pass the largest number stop at what they meet, as a short one does: at the wall's face
    // (z = 6.5) less the radius, or on the floor.
    [Theory]
    [InlineData(0f, 0f, 1e20f, "wall", CharacterCollisionFlags.Sides, 6.02f, 1.1f)]
    [InlineData(0f, -1e20f, 0f, "floor", CharacterCollisionFlags.Below, 0f, 1.08f)]
    public void A_huge_move_stops_at_what_it_meets_and_tells_how_far_it_went(float x, float y, float z, string hitName,
        CharacterCollisionFlags side, float endZ, float endY)
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        Box("wall", new Vector3(0, 2, 7), new Vector3(40, 4, 1));
        SceneObject walker = Walker(new Vector3(0, 1.1f, 0));
        var log = walker.AddComponent<HitLog>();
        Steps(1);

        // 1e20 squared is 1e40, past float's limit of about 3.4e38, though the length itself still
        // fits. With 3e38 on two axes, the length, about 4.2e38, does not fit either.
        int flags = Move(walker, new Vector3(x, y, z));

        Assert.Equal((int)side, flags);
        Vector3 at = walker.Transform.Position;
        Assert.True(MathF.Abs(at.z - endZ) < 0.05f && MathF.Abs(at.y - endY) < 0.05f, $"ended at {at}");
        CharacterHit hit = Assert.Single(log.Hits);
        Assert.Equal(hitName, hit.Collider!.Name);
        // The reported length is the distance travelled, not the one asked for: about 6.02 for the
        // wall and 0.02 for the floor.
        Assert.Equal((at - new Vector3(0, 1.1f, 0)).Magnitude, Part9.CharacterHit_GetMoveLength(H(hit)), 2);
        // A move too long to measure at all is refused.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Move(walker, new Vector3(3e38f, 0, 3e38f))));
    }

    /// <summary>
    /// The slope limit is left at the controller's default, which must lie between the two angles
    /// for both cases to pass.
    /// </summary>
    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void A_slope_up_to_the_limit_is_walked_up_and_a_steeper_one_stops_the_character(float degrees, bool climbs)
    {
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        // A ramp rising towards +z from its foot at z = 2.
        SceneObject ramp = Box("ramp", Vector3.Zero, new Vector3(4, 0.2f, 12));
        float a = degrees * MathF.PI / 180f;
        ramp.Transform.Rotation = Quaternion.AngleAxis(-degrees, new Vector3(1, 0, 0));
        // Half the length, 6, and half the thickness, 0.1, place the centre so that the top face
        // starts at floor level. At 30 degrees the centre is at y = 3 - 0.087 = 2.913 and z = 2 +
        // 5.196 = 7.196.
        ramp.Transform.Position = new Vector3(0, 6 * MathF.Sin(a) - 0.1f * MathF.Cos(a), 2 + 6 * MathF.Cos(a));
        SceneObject walker = Walker(new Vector3(0, 1.1f, 0));
        // A low step offset keeps step climbing from lifting the character up the steep ramp.
        walker.GetComponent<CharacterController>()!.StepOffset = 0.1f;
        // A moved collider reaches the world at the next step.
        Steps(1);
        for (int i = 0; i < 60; i++)
            Move(walker, new Vector3(0, -0.2f, 0.1f));
        // 1.08 is the standing height on the floor, half the capsule plus the skin, so this is the
        // height gained on the ramp.
        float risen = walker.Transform.Position.y - 1.08f;
        if (climbs)
            Assert.True(risen > 1f, $"the character walks up the ramp, {risen} m so far");
        else
            // The round bottom may rest on the slope's foot, no higher than the capsule's radius.
            Assert.InRange(risen, -0.05f, 0.4f);
    }
}
