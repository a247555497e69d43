namespace KilnEngine;

/// <summary>A UI bar with a handle that scrolls a view.</summary>
public class Scrollbar : Selectable
{
}
