using System.Collections.Generic;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Physics2D;

/// <summary>Steps asked for by hand, split into parts when sub-stepping says so.</summary>
public class SteppingTests : Physics2DTest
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
        Assert.Equal(25f, dart.LinearVelocity.x, 3);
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
