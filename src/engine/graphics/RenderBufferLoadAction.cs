namespace KilnEngine;

/// <summary>What happens to a render buffer's contents when it is bound.</summary>
public enum RenderBufferLoadAction
{
    Load = 0,
    Clear = 1,
    DontCare = 2,
}
