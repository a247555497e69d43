using System;

namespace KilnEngine;

/// <summary>How a material's emission takes part in global illumination.</summary>
[Flags]
public enum MaterialGlobalIlluminationFlags
{
    None = 0,
    RealtimeEmissive = 1,
    BakedEmissive = 2,
    AnyEmissive = 3,
    EmissiveIsBlack = 4,
}
