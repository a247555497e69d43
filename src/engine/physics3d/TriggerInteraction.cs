namespace KilnEngine;

/// <summary>Whether a query hits triggers.</summary>
public enum TriggerInteraction
{
}
