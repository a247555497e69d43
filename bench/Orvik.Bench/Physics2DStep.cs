using System;
using System.Collections.Generic;
using System.Diagnostics;
using KilnEngine;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Orvik.Bench;

/// <summary>
/// A step of 1,000 boxes piled in columns on a floor, through the engine against the same world in the simulation
/// library alone (target: at most 1.3 times); a ray cast into a caller's array, a slide up a slope with its anchor,
/// and steps of bodies too fast for one simulation step or bouncing slower than it bounces (targets: no bytes
/// allocated).
/// </summary>
static class Physics2DStep
{
    const int Columns = 25, Rows = 40, Warm = 120, Timed = 300;
    const float Friction = 0.4f;

    public static IEnumerable<Figure> Figures()
    {
        // Alternate the two so that neither profits from running second.
        double engine = 0, alone = 0;
        for (int round = 0; round < 3; round++)
        {
            alone += Alone();
            engine += Engine();
        }
        yield return new Figure($"2D step of {Columns * Rows} bodies / library alone", engine / alone, 1.3, "x",
            $"{engine / 3 * 1000 / Timed:F2} ms vs {alone / 3 * 1000 / Timed:F2} ms");
        yield return new Figure("2D ray cast into an array, bytes per 10,000", RayBytes(), 0, " B");
        yield return new Figure("2D slide up a slope, bytes per 10,000", SlideBytes(), 0, " B");
        yield return new Figure("2D steps in pieces and slow bounces, bytes per 1,000", FastStepBytes(), 0, " B");
    }

    static double Alone()
    {
        var world = new World(new AVector2(0f, -9.81f));
        var floor = world.CreateBody(new AVector2(0f, -0.5f), 0f, BodyType.Static);
        // The engine's colliders rub with 0.4 when no material says otherwise; the library's own default is 0.2.
        floor.CreateRectangle(200f, 1f, 1f, default).Friction = Friction;
        for (int c = 0; c < Columns; c++)
        {
            for (int r = 0; r < Rows; r++)
            {
                var b = world.CreateBody(new AVector2(c * 1.5f - Columns * 0.75f, 0.5f + r * 1.05f), 0f, BodyType.Dynamic);
                b.CreateRectangle(1f, 1f, 1f, default).Friction = Friction;
            }
        }
        var iterations = new SolverIterations { VelocityIterations = 8, PositionIterations = 3, TOIVelocityIterations = 8, TOIPositionIterations = 20, AutoClearForces = true };
        for (int i = 0; i < Warm; i++)
            world.Step(0.02f, ref iterations);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Timed; i++)
            world.Step(0.02f, ref iterations);
        return clock.Elapsed.TotalSeconds;
    }

    static double Engine()
    {
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        Physics2D.SimulationMode = SimulationMode2D.Script;
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(200f, 1f);
        for (int c = 0; c < Columns; c++)
        {
            for (int r = 0; r < Rows; r++)
            {
                var crate = new SceneObject("crate");
                crate.Transform.Position = new Vector3(c * 1.5f - Columns * 0.75f, 0.5f + r * 1.05f, 0f);
                crate.AddComponent<RigidBody2D>().UseAutoMass = true;
                crate.AddComponent<BoxCollider2D>();
            }
        }
        for (int i = 0; i < Warm; i++)
            Physics2D.Simulate(0.02f);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Timed; i++)
            Physics2D.Simulate(0.02f);
        double seconds = clock.Elapsed.TotalSeconds;
        KilnEngine.Engine.Shutdown();
        return seconds;
    }

    static long RayBytes()
    {
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        for (int i = 0; i < 100; i++)
        {
            var box = new SceneObject("box");
            box.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            box.AddComponent<BoxCollider2D>();
        }
        var hits = new RayHit2D[16];
        var filter = ContactFilter2D.Open;
        Physics2D.Raycast(new Vector2(-1f, 0f), new Vector2(1f, 0f), filter, hits, 50f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10_000; i++)
            Physics2D.Raycast(new Vector2(-1f, 0f), new Vector2(1f, 0f), filter, hits, 50f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        KilnEngine.Engine.Shutdown();
        return bytes;
    }

    static long SlideBytes()
    {
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        new SceneObject("ground").AddComponent<EdgeCollider2D>().Points = [new Vector2(-10f, 0f), new Vector2(0f, 0f), new Vector2(10f, 5.77f)];
        var walker = new SceneObject("walker");
        walker.Transform.Position = new Vector3(-1f, 0.52f, 0f);
        RigidBody2D body = walker.AddComponent<RigidBody2D>();
        body.BodyType = RigidBody2DKind.Kinematic;
        walker.AddComponent<BoxCollider2D>();
        var movement = new SlideMovement2D
        {
            maxIterations = 4,
            surfaceSlideAngle = 45f,
            gravitySlipAngle = 45f,
            surfaceUp = new Vector2(0f, 1f),
            surfaceAnchor = new Vector2(0f, -0.2f),
            gravity = new Vector2(0f, -9.81f),
            useNoMove = true,
        };
        body.Slide(new Vector2(3f, 0f), 1f, movement);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10_000; i++)
            body.Slide(new Vector2(3f, 0f), 1f, movement);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        KilnEngine.Engine.Shutdown();
        return bytes;
    }

    static long FastStepBytes()
    {
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        Physics2D.SimulationMode = SimulationMode2D.Script;
        // Bouncy crates on a bouncy floor keep bouncing a little, slower than 1 unit a second; darts in open space go
        // 6 units and 400 degrees a step. (Contacts that begin and end make the simulation itself allocate.)
        Physics2D.BounceThreshold = 0.1f;
        var bouncy = new PhysicsMaterial2D { Bounciness = 1f };
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        BoxCollider2D ground = floor.AddComponent<BoxCollider2D>();
        ground.Size = new Vector2(40f, 1f);
        ground.SharedMaterial = bouncy;
        for (int i = 0; i < 5; i++)
        {
            var crate = new SceneObject("crate");
            crate.Transform.Position = new Vector3(i * 2f, 0.5f, 0f);
            crate.AddComponent<RigidBody2D>();
            crate.AddComponent<BoxCollider2D>().SharedMaterial = bouncy;
            var dart = new SceneObject("dart");
            dart.Transform.Position = new Vector3(i * 2f, 100f, 0f);
            RigidBody2D body = dart.AddComponent<RigidBody2D>();
            body.GravityScale = 0f;
            dart.AddComponent<BoxCollider2D>();
            body.LinearVelocity = new Vector2(300f, 0f);
            body.AngularVelocity = 20000f;
        }
        for (int i = 0; i < 200; i++)
            Physics2D.Simulate(0.02f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1_000; i++)
            Physics2D.Simulate(0.02f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        KilnEngine.Engine.Shutdown();
        return bytes;
    }
}
