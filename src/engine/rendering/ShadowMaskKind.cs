namespace KilnEngine;

/// <summary>How shadow masks are used.</summary>
public enum ShadowMaskKind
{
}
