namespace KilnEngine;

/// <summary>The platform the application runs on.</summary>
public enum PlatformKind
{
}
