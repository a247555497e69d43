namespace KilnEngine;

/// <summary>The look of one kind of immediate-mode control.</summary>
public sealed class ImmediateStyle
{
    int fontSize;

    /// <summary>The caption size in pixels; 0 takes a size from the control's height.</summary>
    public int FontSize
    {
        get => fontSize;
        set => fontSize = System.Math.Clamp(value, 0, 512);
    }
}
