using System;

namespace KilnEngine;

/// <summary>The shadow-map passes a light's command buffer runs in.</summary>
[Flags]
public enum ShadowMapPassFlags
{
    None = 0,
}
