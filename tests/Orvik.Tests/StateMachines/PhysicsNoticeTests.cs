/*
 * Drops a box onto a fixed ground and steps frames until its state machine leaves Falling on the
 * "collision begins" event. It then reads through part 11 slots what the machine kept of the hit:
 * the other object's name, the object itself and the collision.
 */
using KilnEngine;
using NativeScript;
using Xunit;

namespace Orvik.Tests.StateMachines;

public class PhysicsNoticeTests : StateMachineTest
{
    const string Graph = """
        {
          "states": [
            { "name": "Falling", "transitions": [{ "event": "collision begins", "to": "Landed" }] },
            { "name": "Landed" }
          ]
        }
        """;

    [Fact]
    public void A_falling_body_hears_its_landing_as_a_system_event_of_its_machine_and_remembers_what_it_hit()
    {
        // Matches the frame time below, so a frame advances physics by one fixed step.
        Time.FixedDeltaTime = 0.02f;
        var ground = new SceneObject("ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
        var ball = new SceneObject("ball");
        ball.SetActive(false);
        ball.Transform.Position = new Vector3(0, 3, 0);
        ball.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        ball.AddComponent<RigidBody>();
        var component = ball.AddComponent<StateMachineComponent>();
        component.Graph = Graph;
        ball.SetActive(true);
        int machine = Bindings.ObjectStore.Store(component.Machine);

        // Allows at most 150 × 0.02 = 3 seconds, so a missed landing ends in a failed assertion,
        // not an endless loop.
        for (int i = 0; i < 150 && component.Machine.ActiveStateName != "Landed"; i++)
            Frame(0.02f);

        Assert.Equal("Landed", Held(Int(11, 256, machine)));
        Assert.Equal("ground", Held(Int(11, 362, machine)));
        Assert.Same(ground, Held(Int(11, 357, machine)));
        Assert.Same(ground.GetComponent<BoxCollider>(), ((Collision)Held(Int(11, 345, machine))!).Collider);
    }
}
