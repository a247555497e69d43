namespace KilnEngine;

/// <summary>How a filled UI image fills.</summary>
public enum ImageFillMethod
{
}
