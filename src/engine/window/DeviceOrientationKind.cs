namespace KilnEngine;

/// <summary>The physical orientation of the device.</summary>
public enum DeviceOrientationKind
{
}
