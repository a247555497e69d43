namespace KilnEngine;

/// <summary>Whether a message sent to a scene object requires a receiver.</summary>
public enum MessageOptions
{
    RequireReceiver = 0,
    DontRequireReceiver = 1,
}
