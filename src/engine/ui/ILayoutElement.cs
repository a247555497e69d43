namespace KilnEngine;

/// <summary>An element that tells a layout its minimum, preferred and flexible sizes, worked out on request.</summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }

    /// <summary>Of several elements on one object, the highest priority's sizes count.</summary>
    int LayoutPriority { get; }
}
