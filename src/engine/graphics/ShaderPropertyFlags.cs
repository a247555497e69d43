/*
 * Gives each attribute except None a bit of its own, so several fit one value: HideInInspector |
 * Normal is 9.
 */
using System;

namespace KilnEngine;

/// <summary>Attributes of a shader property.</summary>
[Flags]
public enum ShaderPropertyFlags
{
    None = 0,
    HideInInspector = 1,
    PerRendererData = 2,
    NoScaleOffset = 4,
    Normal = 8,
    Hdr = 16,
    Gamma = 32,
    NonModifiableTextureData = 64,
    MainTexture = 128,
    MainColor = 256,
}
