namespace KilnEngine;

/// <summary>Whether and how garbage collection runs.</summary>
public enum GcMode
{
}
