namespace KilnEngine;

/// <summary>The graphics tier of the device.</summary>
public enum GraphicsTier
{
}
