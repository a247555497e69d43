namespace KilnEngine;

/// <summary>A component that hears when the rectangle of its own scene object changed.</summary>
public interface IRectangleListener
{
    /// <summary><paramref name="resized"/>: the size changed, not only the place.</summary>
    void RectangleChanged(bool resized);
}
