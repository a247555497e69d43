namespace KilnEngine;

/// <summary>What happens to a render buffer's contents when it is unbound.</summary>
public enum RenderBufferStoreAction
{
    Store = 0,
    Resolve = 1,
    StoreAndResolve = 2,
    DontCare = 3,
}
