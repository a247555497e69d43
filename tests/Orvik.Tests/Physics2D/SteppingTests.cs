/*
 * Drives the 2D world through Physics2D.Simulate, so each test picks the length and number of its
 * steps, and compares where bodies end with figures worked out by hand. The constructor first puts
 * the simulation in Script mode. Settings are static and are written before the step they should
 * affect, either through the Physics2D properties or, with SetSetting, through native slots.
 */
using System.Collections.Generic;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Physics2D;

/// <summary>Steps asked for by hand, split into parts when sub-stepping says so.</summary>
public unsafe class SteppingTests : Physics2DTest
{
    public SteppingTests() => KilnEngine.Physics2D.SimulationMode = SimulationMode2D.Script;

    // Falling from rest for 0.1 seconds in n equal parts of the simulation's stepping: g·h²·(1 + 2 + … + n), h = 0.1 / n.
    [Theory]
    [InlineData(false, 50f, 4, 1f, 0.0981f)]
    [InlineData(true, 5f, 4, 1f, 0.0981f)]
    [InlineData(true, 20f, 4, 1f, 0.07358f)]
    [InlineData(true, 50f, 4, 1f, 0.06131f)]
    [InlineData(true, 50f, 4, 2f, 0.12263f)]
    public void A_long_step_runs_in_as_many_parts_as_the_settings_allow(bool subStepping, float minFps, int maxParts, float gravityScale, float drop)
    {
        // For 0.1 s, 5 parts a second allows one part of 0.1 s: 9.81 · 0.01 = 0.0981. At 20 it
        // takes two of 0.05 s: 9.81 · 0.0025 · 3 = 0.0736. At 50 it wants five but gets the
        // maximum of four, each 0.025 s: 9.81 · 0.000625 · 10 = 0.0613.
        KilnEngine.Physics2D.UseSubStepping = subStepping;
        KilnEngine.Physics2D.MinSubStepFps = minFps;
        KilnEngine.Physics2D.MaxSubStepCount = maxParts;
        RigidBody2D ball = Crate(default, new Vector2(0.5f, 0.5f));
        ball.GravityScale = gravityScale;

        Assert.True(KilnEngine.Physics2D.Simulate(0.1f));

        Assert.Equal(-drop, ball.Transform.Position.y, 4);
    }

    [Fact]
    public void A_body_moves_and_turns_no_more_in_a_step_than_the_top_speeds_allow()
    {
        KilnEngine.Physics2D.Gravity = default;
        // Both limits count per step. At 50 units a second the dart would move 1 unit in 0.02 s
        // and is held to 0.5, so four steps make 2; its 60 degrees a step are held to 10, so four
        // make nearly 40.
        KilnEngine.Physics2D.MaxTranslationSpeed = 0.5f;
        KilnEngine.Physics2D.MaxRotationSpeed = 10f;
        RigidBody2D dart = Crate(default, new Vector2(0.5f, 0.5f));
        dart.LinearVelocity = new Vector2(50f, 0f);
        dart.AngularVelocity = 3000f;

        for (int i = 0; i < 4; i++)
            KilnEngine.Physics2D.Simulate(0.02f);

        Assert.Equal(2f, dart.Transform.Position.x, 3);
        // Angular drag takes a little off each step's turn.
        Assert.InRange(dart.Rotation, 39.5f, 40f);
        // The limit cuts the velocity itself: 0.5 units in 0.02 s is 25 units a second.
        Assert.Equal(25f, dart.LinearVelocity.x, 3);
    }

    // Settings through their slots: top speeds in units and degrees a step, the bounce threshold in units a second.
    static void SetSetting(int slot, float value)
    {
        // The cast fixes the signature, so pass only slots that take a single float and return
        // nothing.
        NativeSide.OpenBridge();
        ((delegate* unmanaged[Cdecl]<float, void>)NativeSide.Slot(10, slot))(value);
    }

    const int SetBounceThreshold = 225, SetMaxTranslationSpeed = 231, SetMaxRotationSpeed = 233;

    [Theory]
    // Top speed and the body's speed, in units a step: the simulation alone would stop at 2.
    [InlineData(100f, 5f, 5f)]
    [InlineData(100f, 60f, 60f)]
    [InlineData(3f, 5f, 3f)]
    // Speeds whose squares pass the largest number are cut down like any other, not stopped dead.
    [InlineData(100f, 1e30f, 100f)]
    [InlineData(1e6f, 1e30f, 128f)]
    public void A_body_faster_than_the_simulation_allows_in_one_step_moves_as_far_as_the_top_speed_lets_it(float topSpeed, float speed, float moved)
    {
        KilnEngine.Physics2D.Gravity = default;
        SetSetting(SetMaxTranslationSpeed, topSpeed);
        RigidBody2D dart = Crate(default, new Vector2(0.5f, 0.5f));
        // The rows give speeds in units a step, so dividing by Step turns them into units a
        // second. 1e30 squared is past the largest float, about 3.4e38.
        dart.LinearVelocity = new Vector2(speed / Step, 0f);

        KilnEngine.Physics2D.Simulate(Step);

        Assert.Equal(moved, dart.Transform.Position.x, 3);
        Assert.Equal(moved / Step, dart.LinearVelocity.x, 1);
    }

    [Fact]
    public void A_body_turns_more_than_a_quarter_turn_in_a_step_when_the_top_turning_speed_allows_it()
    {
        KilnEngine.Physics2D.Gravity = default;
        SetSetting(SetMaxRotationSpeed, 720f);
        RigidBody2D spinner = Crate(default, new Vector2(0.5f, 0.5f));
        spinner.AngularDrag = 0f;
        spinner.AngularVelocity = 400f / Step;

        KilnEngine.Physics2D.Simulate(Step);

        // Rotation is not wrapped to one turn: 400 degrees reads as 400, not 40.
        Assert.Equal(400f, spinner.Rotation, 1);
    }

    /// <summary>
    /// The crate closes at 0.6 units a second without gravity. A threshold of 0.5 lies below that
    /// and lets it bounce, while 0.7 and 1 lie above it and stop it. With a bounciness of 1 the
    /// full 0.6 comes back upwards.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1f, false)]
    [InlineData(0.7f, false)]
    public void A_bouncy_crate_meeting_the_ground_slower_than_1_unit_a_second_bounces_when_the_threshold_is_lower(float threshold, bool bounces)
    {
        KilnEngine.Physics2D.Gravity = default;
        SetSetting(SetBounceThreshold, threshold);
        BoxCollider2D ground = Ground(new Vector2(0f, -0.5f), new Vector2(10f, 1f));
        ground.SharedMaterial = new PhysicsMaterial2D { Bounciness = 1f };
        RigidBody2D crate = Crate(new Vector2(0f, 0.6f), new Vector2(1f, 1f));
        crate.LinearVelocity = new Vector2(0f, -0.6f);

        for (int i = 0; i < 50; i++)
            KilnEngine.Physics2D.Simulate(Step);

        if (bounces)
            Assert.Equal(0.6f, crate.LinearVelocity.y, 2);
        else
            Assert.Equal(0f, crate.LinearVelocity.y, 2);
    }

    sealed class Listener : ScriptComponent, ITrigger2DHandler
    {
        public readonly List<string> Heard = [];
        public void OnTriggerEnter2D(Collider2D other) => Heard.Add("enter");
        public void OnTriggerExit2D(Collider2D other) => Heard.Add("exit");
    }

    [Theory]
    [InlineData(true, new[] { "enter", "exit" })]
    [InlineData(false, new string[0])]
    public void A_trigger_crossed_within_one_step_is_heard_only_when_sub_step_contacts_count(bool subStepContacts, string[] expected)
    {
        KilnEngine.Physics2D.Gravity = default;
        KilnEngine.Physics2D.UseSubStepping = true;
        KilnEngine.Physics2D.UseSubStepContacts = subStepContacts;
        // 0.1 s at 40 parts a second makes four parts. The dart's centre goes from -2 to -0.75,
        // 0.5, 1.75 and 3, while the gate covers x from 0 to 1, so neither the start nor the end
        // of the whole step touches it.
        KilnEngine.Physics2D.MinSubStepFps = 40f;
        BoxCollider2D gate = Ground(new Vector2(0.5f, 0f), new Vector2(1f, 4f));
        gate.IsTrigger = true;
        var listener = gate.SceneObject!.AddComponent<Listener>();
        RigidBody2D dart = Crate(new Vector2(-2f, 0f), new Vector2(0.5f, 0.5f));
        dart.LinearVelocity = new Vector2(50f, 0f);

        // Four parts of 1.25 units: the dart stands inside the gate only after the second.
        KilnEngine.Physics2D.Simulate(0.1f);

        Assert.Equal(3f, dart.Transform.Position.x, 3);
        Assert.Equal(expected, listener.Heard);
    }

    /// <summary>
    /// Each row pairs one bad value with one that is accepted, and ThrowsAny also takes exceptions
    /// derived from ArgumentException.
    /// </summary>
    [Theory]
    [InlineData(0f, 4)]
    [InlineData(float.NaN, 4)]
    [InlineData(30f, 0)]
    public void Sub_step_settings_refuse_what_cannot_split_a_step(float minFps, int maxParts)
    {
        Assert.ThrowsAny<System.ArgumentException>(() =>
        {
            KilnEngine.Physics2D.MinSubStepFps = minFps;
            KilnEngine.Physics2D.MaxSubStepCount = maxParts;
        });
    }
}
