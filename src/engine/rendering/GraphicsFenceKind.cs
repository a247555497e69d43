namespace KilnEngine;

/// <summary>The kind of a GPU fence.</summary>
public enum GraphicsFenceKind
{
    AsyncQueueSynchronisation = 0,
    CpuSynchronisation = 1,
}
