namespace KilnEngine;

/// <summary>The sandbox the application runs in.</summary>
public enum SandboxKind
{
}
