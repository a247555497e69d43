namespace KilnEngine;

/// <summary>A UI control that picks one option from a list that drops down.</summary>
public class Dropdown : Selectable
{
}
