namespace KilnEngine;

/// <summary>A component that decides whether a hit on its object's element, or on an element below it, counts (a mask, a round button).</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
