namespace KilnEngine;

/// <summary>The sandbox the application runs in.</summary>
public enum SandboxKind
{
    Unknown = 0,
    NotSandboxed = 1,
    Sandboxed = 2,
    SandboxBroken = 3,
}
