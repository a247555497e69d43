using System;
using System.Collections.Generic;
using System.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;
using Jitter2.LinearMath;
using KilnEngine;

namespace Orvik.Bench;

/// <summary>
/// A step of 1,000 boxes piled in columns on a floor, through the engine against the same world in the physics
/// library alone (target: at most 1.3 times), and a nearest-hit ray among 100,000 fixed colliders against one
/// among 1,000 (target: at most 3 times, and no bytes allocated).
/// </summary>
static class Physics3DFigures
{
    const int Side = 10, Rows = 10, Warm = 100, Timed = 200;

    public static IEnumerable<Figure> Figures()
    {
        // Alternate the two so that neither profits from running second.
        double engine = 0, alone = 0;
        for (int round = 0; round < 3; round++)
        {
            alone += Alone();
            engine += Engine();
        }
        yield return new Figure($"3D step of {Side * Side * Rows} bodies / library alone", engine / alone, 1.3, "x",
            $"{engine / 3 * 1000 / Timed:F2} ms vs {alone / 3 * 1000 / Timed:F2} ms");

        (double small, _) = Rays(1_000);
        (double large, long bytes) = Rays(100_000);
        yield return new Figure("3D ray among 100,000 fixed colliders / among 1,000", large / small, 3, "x",
            $"{large:F0} ns vs {small:F0} ns");
        yield return new Figure("3D ray among 100,000 fixed colliders, bytes per 10,000", bytes, 0, " B");
    }

    static JVector Place(int i)
    {
        int column = i / Rows, row = i % Rows;
        return new JVector(column % Side * 1.5f - Side * 0.75f, 0.5f + row * 1.05f, column / Side * 1.5f - Side * 0.75f);
    }

    static double Alone()
    {
        var world = new World { AllowDeactivation = true, SubstepCount = 1 };
        world.Gravity = new JVector(0, -9.81f, 0);
        JitterBody floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(200, 1, 200));
        floor.Position = new JVector(0, -0.5f, 0);
        floor.MotionType = MotionType.Static;
        for (int i = 0; i < Side * Side * Rows; i++)
        {
            JitterBody b = world.CreateRigidBody();
            b.AddShape(new BoxShape(1));
            b.Position = Place(i);
            // The engine's defaults for a new body: sleep below 0.005 J/kg, angular drag 0.05 per second.
            b.DeactivationThreshold = (0.1f, 0.1f);
            b.Damping = (0f, 1f - 1f / (1f + 0.02f * 0.05f));
        }
        for (int i = 0; i < Warm; i++)
            world.Step(0.02f, multiThread: false);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Timed; i++)
            world.Step(0.02f, multiThread: false);
        double seconds = clock.Elapsed.TotalSeconds;
        world.Dispose();
        return seconds;
    }

    static double Engine()
    {
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        Physics3D.SimulationMode = SimulationMode.Script;
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        for (int i = 0; i < Side * Side * Rows; i++)
        {
            var crate = new SceneObject("crate");
            JVector at = Place(i);
            crate.Transform.Position = new Vector3(at.X, at.Y, at.Z);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<KilnEngine.RigidBody>();
        }
        for (int i = 0; i < Warm; i++)
            Physics3D.Simulate(0.02f);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Timed; i++)
            Physics3D.Simulate(0.02f);
        double seconds = clock.Elapsed.TotalSeconds;
        KilnEngine.Engine.Shutdown();
        return seconds;
    }

    /// <summary>Nanoseconds per downward ray onto a square of unit boxes, 2 m apart, and the bytes of 10,000 rays.</summary>
    static (double Nanoseconds, long Bytes) Rays(int count)
    {
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        int side = (int)Math.Ceiling(Math.Sqrt(count));
        for (int i = 0; i < count; i++)
        {
            var box = new SceneObject("box");
            box.Transform.Position = new Vector3(i % side * 2f, 0, i / side * 2f);
            box.AddComponent<BoxCollider>();
        }
        var down = new Vector3(0, -1, 0);
        Vector3 Origin(int i) => new(i % side * 2f, 10, (i * 7 % count) / side * 2f);
        int hits = 0;
        double ns = Measure.NanosecondsPerCall(200_000, calls =>
        {
            for (int i = 0; i < calls; i++)
                hits += Physics3D.RayCast(Origin(i % count), down, out _, 100f) ? 1 : 0;
        });
        long bytes = Measure.Allocated(() =>
        {
            for (int i = 0; i < 10_000; i++)
                Physics3D.RayCast(Origin(i % count), down, out _, 100f);
        });
        KilnEngine.Engine.Shutdown();
        if (hits == 0)
            throw new InvalidOperationException("No ray hit a box: the figure would measure nothing.");
        return (ns, bytes);
    }
}
