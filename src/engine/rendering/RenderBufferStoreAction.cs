namespace KilnEngine;

/// <summary>What happens to a render buffer's contents when it is unbound.</summary>
public enum RenderBufferStoreAction
{
}
