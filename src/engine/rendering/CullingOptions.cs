using System;

namespace KilnEngine;

/// <summary>Options of camera culling.</summary>
[Flags]
public enum CullingOptions
{
    None = 0,
}
