namespace KilnEngine;

/// <summary>The kind of device.</summary>
public enum DeviceKind
{
    Unknown = 0,
    Handheld = 1,
    Console = 2,
    Desktop = 3,
}
