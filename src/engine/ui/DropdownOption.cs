namespace KilnEngine;

/// <summary>One option of a dropdown: a text and an image.</summary>
public class DropdownOption
{
}
