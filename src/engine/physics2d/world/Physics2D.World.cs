using System;
using nkast.Aether.Physics2D.Dynamics;

namespace KilnEngine;

public sealed partial class Physics2D
{
    /// <summary>Hands the settings to the simulation, whose own settings are shared by all its worlds.</summary>
    internal static void ApplySettings(World world, ref SolverIterations iterations)
    {
        Kept state = State;
        world.Gravity = Convert2D.A(state.gravity);
        iterations.VelocityIterations = state.velocityIterations;
        iterations.PositionIterations = state.positionIterations;
        iterations.TOIVelocityIterations = state.velocityIterations;
        iterations.TOIPositionIterations = Math.Max(state.positionIterations, 20);
        // Forces added for a step act in that step only.
        iterations.AutoClearForces = true;
    }
}
