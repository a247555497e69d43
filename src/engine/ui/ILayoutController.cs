namespace KilnEngine;

/// <summary>Something that sets rectangles from layout sizes: a layout group sets its children, a fitter its own object.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
