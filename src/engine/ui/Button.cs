namespace KilnEngine;

/// <summary>A UI control that reports a click.</summary>
public class Button : Selectable
{
    /// <summary>Raised when the button is clicked.</summary>
    public ButtonClickedEvent Clicked { get; } = new();
}
