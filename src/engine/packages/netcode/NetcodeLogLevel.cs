namespace KilnEngine;

/// <summary>How much netcode logs: each level includes those above it.</summary>
public enum NetcodeLogLevel
{
    Verbose = 0,
    Normal = 1,
    Errors = 2,
    None = 3,
}
