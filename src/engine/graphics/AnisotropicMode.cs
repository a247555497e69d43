namespace KilnEngine;

/// <summary>The anisotropic texture filtering setting.</summary>
public enum AnisotropicMode
{
    Disable = 0,
    Enable = 1,
    ForceEnable = 2,
}
