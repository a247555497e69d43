namespace KilnEngine;

/// <summary>A UI control that reports a click.</summary>
public class Button : Selectable
{
}
