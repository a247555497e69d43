/*
 * Drives PhysicsWorld directly, with no scene around it, and prints what it reports. One test
 * drops a box on a static ground, checks where it rests and then sends ray, sweep and overlap
 * queries at the settled world. The other lets a ball fall through a trigger box and prints the
 * notices for reading.
 */
using System.Collections.Generic;
using Jitter2.LinearMath;
using KilnEngine;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Scratch;

public class WorldScratch(ITestOutputHelper output)
{
    /// <summary>
    /// A bare engine object with a chosen id, so that bodies and shapes have something to carry
    /// without a scene.
    /// </summary>
    sealed class Thing(int id) : EngineObject { public int Id = id; }

    [Fact]
    public void Falls_lands_rests()
    {
        var world = new PhysicsWorld();
        var groundBody = world.AddBody(null, BodyMotion.Static);
        var ground = new WorldShape(new Thing(1), 1) { Geometry = ShapeGeometry.Box(JVector.Zero, new JVector(10, 1, 10)) };
        world.AddShape(groundBody, ground);
        var box = world.AddBody(new Thing(2), BodyMotion.Dynamic);
        box.Position = new JVector(0, 5, 0);
        var boxShape = new WorldShape(new Thing(2), 2) { Geometry = ShapeGeometry.Box(JVector.Zero, new JVector(1, 1, 1)) };
        world.AddShape(box, boxShape);
        var seen = new List<string>();
        // 300 steps of 0.02 are six seconds, enough to fall and come to rest. The notices are read
        // after every step and marked with its number.
        for (int i = 0; i < 300; i++)
        {
            world.Step(0.02f);
            foreach (var n in world.Notices) seen.Add($"{i}:{n.Phase}:{n.A.Id}-{n.B.Id}:{n.ContactCount}:{n.Impulse}");
        }
        output.WriteLine($"pos {box.Position} awake {box.IsAwake} vel {box.Velocity}");
        foreach (var s in seen.GetRange(0, System.Math.Min(10, seen.Count))) output.WriteLine(s);
        // Reading the last entry needs at least one notice; an empty list would throw here.
        output.WriteLine($"notices total {seen.Count} last {seen[^1]}");
        // The box sizes are full sizes: the ground's top is at 0.5 and half the box is another
        // 0.5, so the centre rests at about 1.
        Assert.InRange(box.Position.Y, 0.95f, 1.05f);

        // The box's top is near 1.5, so a ray from 10 should report a distance of about 8.5.
        Assert.True(world.RayCast(new JVector(0, 10, 0), new JVector(0, -1, 0), 100, QueryFilter.Of(-1, TriggerInteraction.WorldSetting), out RayHit hit));
        output.WriteLine($"hit {hit.ColliderId} {hit.Distance} {hit.Point.X},{hit.Point.Y},{hit.Point.Z} n {hit.Normal.Y}");
        var sphere = Jitter2.Collision.SupportPrimitives.CreateSphere(0.5f);
        // The swept sphere has a radius of 0.5, so its centre stops near 2, about 8 below the
        // start.
        Assert.True(world.SweepCast(sphere, JQuaternion.Identity, new JVector(0, 10, 0), new JVector(0, -1, 0), 100, QueryFilter.Of(-1, 0), out RayHit sh));
        output.WriteLine($"sweep {sh.ColliderId} {sh.Distance} {sh.Point.X},{sh.Point.Y},{sh.Point.Z} n {sh.Normal.X},{sh.Normal.Y},{sh.Normal.Z}");
        var all = new List<RayHit>();
        world.RayCastAll(new JVector(0, 10, 0), new JVector(0, -1, 0), 100, QueryFilter.Of(-1, 0), all);
        // Expects at least two hits, the box and the ground under it; with fewer, the second index
        // throws.
        output.WriteLine($"all {all.Count} {all[0].ColliderId} {all[1].ColliderId}");
        var over = new List<WorldShape>();
        // The sphere spans 0.7 to 1.7 in height, which meets the box but stays above the ground's
        // top at 0.5.
        world.Overlap(sphere, JQuaternion.Identity, new JVector(0, 1.2f, 0), QueryFilter.Of(-1, 0), over);
        output.WriteLine($"over {over.Count}");
    }

    [Fact]
    public void Trigger()
    {
        var world = new PhysicsWorld();
        var tb = world.AddBody(null, BodyMotion.Static);
        // Spans -1 to 1 in height. A ball of radius 0.5 therefore enters with its centre near 1.5
        // and, with nothing solid below, leaves near -1.5.
        var trig = new WorldShape(new Thing(10), 10) { Geometry = ShapeGeometry.Box(JVector.Zero, new JVector(2, 2, 2)), IsTrigger = true };
        world.AddShape(tb, trig);
        var ball = world.AddBody(new Thing(11), BodyMotion.Dynamic);
        ball.Position = new JVector(0, 5, 0);
        world.AddShape(ball, new WorldShape(new Thing(11), 11) { Geometry = ShapeGeometry.Sphere(JVector.Zero, 0.5f) });
        var seen = new List<string>();
        for (int i = 0; i < 200; i++)
        {
            world.Step(0.02f);
            // Stay notices are left out, since they would bury the begin and the end of the
            // contact.
            foreach (var n in world.Notices) if (n.Phase != NoticePhase.Stay) seen.Add($"{i}:{n.Phase}:{n.Trigger}:{n.A.Id}-{n.B.Id} y={ball.Position.Y}");
        }
        foreach (var s in seen) output.WriteLine(s);
    }
}
