namespace KilnEngine;

/// <summary>How a UI image draws its sprite.</summary>
public enum ImageDrawKind
{
}
