namespace KilnEngine;

/// <summary>The transform of a UI element: a rectangle placed by anchors, pivot and size.</summary>
public class RectangleTransform : Transform
{
}
