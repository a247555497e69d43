namespace KilnEngine;

/// <summary>How much netcode logs.</summary>
public enum NetcodeLogLevel
{
}
