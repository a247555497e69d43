using System;

namespace KilnEngine;

/// <summary>The stages of a physics simulation step, as flags: a step runs all three in this order.</summary>
[Flags]
public enum PhysicsSimulationStage : ushort
{
    None = 0,
    /// <summary>Moved transforms reach the world.</summary>
    Prepare = 1,
    /// <summary>Forces, the solver and the contacts of the step.</summary>
    Solve = 2,
    /// <summary>Bodies' poses go to their transforms; collisions and triggers reach components.</summary>
    Report = 4,
    All = Prepare | Solve | Report,
}
