namespace KilnEngine;

/// <summary>How hard the system presses the program for memory. The numbers travel to the native library.</summary>
public enum MemoryLevel
{
    Unknown = 0,
    Low = 1,
    Medium = 2,
    High = 3,
    Critical = 4,
}
