namespace KilnEngine;

/// <summary>The window of a spectrum analysis.</summary>
public enum FftWindow
{
}
