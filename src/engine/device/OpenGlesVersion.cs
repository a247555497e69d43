namespace KilnEngine;

/// <summary>A version of OpenGL ES.</summary>
public enum OpenGlesVersion
{
    None = 0,
    OpenGles20 = 1,
    OpenGles30 = 2,
    OpenGles31 = 3,
    OpenGles31Aep = 4,
    OpenGles32 = 5,
}
