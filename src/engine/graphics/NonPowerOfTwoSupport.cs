namespace KilnEngine;

/// <summary>Support for textures whose sides are not powers of two.</summary>
public enum NonPowerOfTwoSupport
{
}
