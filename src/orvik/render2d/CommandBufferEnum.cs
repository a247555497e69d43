namespace Orvik.Rendering;

/// <summary>The six drawing buffers of a 2D frame, in the order they run after the upload buffer.</summary>
public enum CommandBufferEnum
{
    baseCommandBuffer = 0,
    tilesCommandBuffer = 1,
    npcsBeforePlayerCommandBuffer = 2,
    playerCommandBuffer = 3,
    npcsAfterPlayerCommandBuffer = 4,
    guiCommandBuffer = 5,
}
