namespace KilnEngine;

/// <summary>
/// A component that hears the mouse over the colliders of its scene object: it comes over them, stays, leaves,
/// presses the left button on them, drags while holding it, releases it, and releases it over them again (a click).
/// </summary>
public interface IMouseNotices
{
    void OnMouseEnter();
    void OnMouseOver();
    void OnMouseExit();
    void OnMouseDown();
    void OnMouseDrag();
    void OnMouseUp();
    void OnMouseUpAsButton();
}
