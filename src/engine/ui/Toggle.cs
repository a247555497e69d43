namespace KilnEngine;

/// <summary>A UI check box that is on or off.</summary>
public class Toggle : Selectable
{
}
