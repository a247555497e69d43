using System;

namespace KilnEngine;

/// <summary>Options of a physics simulation step, as flags.</summary>
[Flags]
public enum PhysicsSimulationOption : ushort
{
    None = 0,
    /// <summary>Read moved transforms into the world even when the preparing stage is not run.</summary>
    SyncTransforms = 1,
    /// <summary>Do nothing for a world without bodies.</summary>
    SkipEmptyWorlds = 2,
    All = SyncTransforms | SkipEmptyWorlds,
}
