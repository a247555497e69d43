/*
 * Exposes the world's gravity and solver passes as engine settings, read from and written straight
 * to the Jitter world.
 */
using System;
using Jitter2.LinearMath;

namespace KilnEngine;

public sealed partial class Physics3D
{
    /// <summary>Metres per second squared; refused when not finite.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity.ToEngine();
        set
        {
            RequireFinite(value, "gravity");
            World.Gravity = value.ToJitter();
        }
    }

    public static int DefaultSolverIterations
    {
        get => World.Jitter.SolverIterations.solver;
        // Jitter keeps both counts in one tuple, so each setter writes the other back unchanged.
        // Solver passes stop at 1, relaxation passes at 0.
        set => World.Jitter.SolverIterations = (Math.Max(1, WorldPasses(value)), World.Jitter.SolverIterations.relaxation);
    }

    public static int DefaultSolverVelocityIterations
    {
        get => World.Jitter.SolverIterations.relaxation;
        set => World.Jitter.SolverIterations = (World.Jitter.SolverIterations.solver, Math.Max(0, WorldPasses(value)));
    }

    internal static JVector Up => JVector.UnitY;
}
