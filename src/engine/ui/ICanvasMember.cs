namespace KilnEngine;

/// <summary>A canvas or graphic that must find its canvas again when the tree above it changed.</summary>
public interface ICanvasMember
{
    void CanvasTreeChanged();
}
