namespace KilnEngine;

/// <summary>The points in a light's rendering where command buffers can run.</summary>
public enum LightEvent
{
}
