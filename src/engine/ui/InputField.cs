namespace KilnEngine;

/// <summary>A UI control in which the user edits a line or block of text.</summary>
public class InputField : Selectable
{
}
