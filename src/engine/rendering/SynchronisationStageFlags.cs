using System;

namespace KilnEngine;

/// <summary>Stages of the GPU pipeline that a fence waits for.</summary>
[Flags]
public enum SynchronisationStageFlags
{
    None = 0,
    VertexProcessing = 1,
    PixelProcessing = 2,
    ComputeProcessing = 4,
    AllGpuOperations = 7,
}
