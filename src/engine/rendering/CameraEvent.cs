namespace KilnEngine;

/// <summary>The points in a camera's rendering where command buffers can run.</summary>
public enum CameraEvent
{
}
