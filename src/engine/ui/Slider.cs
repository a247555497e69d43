namespace KilnEngine;

/// <summary>A UI control that picks a number between a minimum and a maximum by dragging.</summary>
public class Slider : Selectable
{
}
