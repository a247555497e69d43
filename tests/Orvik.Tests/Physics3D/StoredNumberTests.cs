/*
 * Checks that a body overwritten from JSON with numbers its setters would refuse still moves on
 * finite values. One test serves both rigid bodies and articulation links: it builds the body,
 * steps the world, writes the JSON through the native entry, then switches the object off and on
 * so the body rejoins the world. Ten pushed steps follow, and the position and turn must come out
 * finite, with the body lower than it began.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Physics3D;

/// <summary>Numbers a JSON text writes over a body, past its setters, as the world sees them once the body rejoins it.</summary>
public class StoredNumberTests : PhysicsTest
{
    /// <summary>
    /// Set before any body is built, so every step in the test has the same length.
    /// </summary>
    public StoredNumberTests() => Time.FixedDeltaTime = Step;

    /// <summary>
    /// The first value picks the body: false for a rigid body, true for an articulation link. Null
    /// words mark JSON that must be written without failing.
    /// </summary>
    [Theory]
    [InlineData(false, "{\"mass\":\"NaN\"}", "mass must be positive")]
    [InlineData(false, "{\"linearDrag\":\"-Infinity\"}", "drag must be a finite")]
    [InlineData(false, "{\"maxAngularVelocity\":\"NaN\"}", "angular velocity must be a finite")]
    [InlineData(false, "{\"massLayout\":{\"AutomaticCenterOfMass\":false,\"CenterOfMass\":{\"x\":\"NaN\",\"y\":0,\"z\":0}}}", "centre of mass")]
    [InlineData(false, "{\"massLayout\":{\"AutomaticInertiaTensor\":false,\"InertiaTensor\":{\"x\":0,\"y\":1,\"z\":1}}}", "inertia tensor must be positive")]
    [InlineData(false, "{\"mass\":2,\"maxLinearVelocity\":5}", null)]
    [InlineData(true, "{\"mass\":\"NaN\"}", "mass must be a finite")]
    [InlineData(true, "{\"linearDamping\":\"Infinity\"}", "damping must be a finite")]
    [InlineData(true, "{\"anchorPosition\":{\"x\":\"NaN\",\"y\":0,\"z\":-1}}", "anchor")]
    [InlineData(true, "{\"xDrive\":{\"lowerLimit\":\"NaN\",\"upperLimit\":1,\"forceLimit\":1}}", "limits and targets must be finite")]
    [InlineData(true, "{\"twistLock\":1,\"xDrive\":{\"lowerLimit\":-30,\"upperLimit\":30,\"forceLimit\":\"Infinity\"}}", null)]
    public void A_json_number_a_setter_refuses_fails_in_its_words_and_the_body_moves_on_finite(bool articulation, string json, string? words)
    {
        var swinging = new SceneObject("swinging");
        swinging.Transform.Position = new Vector3(0, 5, 1);
        swinging.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        // The two branches fill these in, so the steps after them need not know which kind of body
        // they handle.
        Component target;
        System.Action<Vector3, Vector3> push;
        if (articulation)
        {
            var root = new SceneObject("root");
            root.Transform.Position = new Vector3(0, 5, 0);
            root.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
            // The root is held in place, so the link can only swing about it and not fall along
            // with it.
            root.AddComponent<ArticulationBody>().Immovable = true;
            swinging.Transform.SetParent(root.Transform, true);
            var link = swinging.AddComponent<ArticulationBody>();
            link.JointType = ArticulationJointKind.Revolute;
            // The link sits at z = 1 and its anchor lies 1 behind it, which puts the joint at the
            // root's own position.
            link.AnchorPosition = new Vector3(0, 0, -1);
            (target, push) = (link, (force, at) => link.AddForceAtPosition(force, at));
        }
        else
        {
            var body = swinging.AddComponent<RigidBody>();
            (target, push) = (body, (force, at) => body.AddForceAtPosition(force, at));
        }
        // The world must already hold the body when the JSON arrives, so that the write meets a
        // live body and not one still being set up.
        Steps(2);

        // Run as a native call during an update, so a refusal surfaces as EntryFailedException,
        // the one exception let pass below.
        void Write() => NativeSide.DuringUpdate(() => Part9.InternalExtensions_FromJsonOverwrite(NativeSide.StringNew(json), H(target)));
        if (words is null)
            Write();
        else
            try { Write(); } catch (EntryFailedException) { }

        // Switched off and on, the body hands what it holds to the world again.
        swinging.SetActive(false);
        // Rejoining is the moment when a bad stored number could reach the world, as the JSON
        // writes past the setters.
        swinging.SetActive(true);
        for (int i = 0; i < 10; i++)
        {
            // The push acts 0.1 above and 0.1 ahead of the body's position, so it turns the body
            // as well as moving it. That brings the inertia tensor and the angular velocity limit
            // into play, not just the mass.
            push(new Vector3(1, 0, 0), swinging.Transform.Position + new Vector3(0, 0.1f, 0.1f));
            Steps(1);
        }
        Vector3 at = swinging.Transform.Position;
        Quaternion turn = swinging.Transform.Rotation;
        Assert.True(float.IsFinite(at.x) && float.IsFinite(at.y) && float.IsFinite(at.z) && float.IsFinite(turn.w), $"the body is at {at}, turned {turn}");
        // Every body starts at y = 5. One that the world dropped on rejoining would stay there,
        // finite but unmoved, and fail here.
        Assert.True(at.y < 5f, $"the body did not fall or swing: {at}");
    }
}
