namespace KilnEngine;

/// <summary>What a text does when it is too high.</summary>
public enum VerticalTextWrap
{
    Truncate = 0,
    Overflow = 1,
}
