namespace KilnEngine;

/// <summary>A version of OpenGL ES.</summary>
public enum OpenGlesVersion
{
}
