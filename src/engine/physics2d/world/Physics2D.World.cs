using System;
using nkast.Aether.Physics2D.Dynamics;

namespace KilnEngine;

public sealed partial class Physics2D
{
    /// <summary>Hands the settings to the simulation, whose own settings are shared by all its worlds.</summary>
    internal static void ApplySettings(World world, ref SolverIterations iterations)
    {
        world.Gravity = Convert2D.A(gravity);
        iterations.VelocityIterations = velocityIterations;
        iterations.PositionIterations = positionIterations;
        iterations.TOIVelocityIterations = velocityIterations;
        iterations.TOIPositionIterations = Math.Max(positionIterations, 20);
        // Forces added for a step act in that step only.
        iterations.AutoClearForces = true;
    }
}
