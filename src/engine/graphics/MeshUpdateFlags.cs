using System;

namespace KilnEngine;

/// <summary>Checks and recalculations to skip when mesh data are set.</summary>
[Flags]
public enum MeshUpdateFlags
{
    None = 0,
}
