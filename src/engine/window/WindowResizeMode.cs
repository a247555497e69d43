namespace KilnEngine;

/// <summary>How the desktop window may be resized.</summary>
public enum WindowResizeMode
{
}
