namespace KilnEngine;

/// <summary>What a text does when it is too wide.</summary>
public enum HorizontalTextWrap
{
}
