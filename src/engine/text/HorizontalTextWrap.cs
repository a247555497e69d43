namespace KilnEngine;

/// <summary>What a text does when it is too wide.</summary>
public enum HorizontalTextWrap
{
    Wrap = 0,
    Overflow = 1,
}
