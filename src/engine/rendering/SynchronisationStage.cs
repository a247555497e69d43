namespace KilnEngine;

/// <summary>A stage of the GPU pipeline that a fence waits for.</summary>
public enum SynchronisationStage
{
    VertexProcessing = 0,
    PixelProcessing = 1,
}
