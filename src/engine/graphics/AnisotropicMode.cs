namespace KilnEngine;

/// <summary>The anisotropic texture filtering setting.</summary>
public enum AnisotropicMode
{
}
