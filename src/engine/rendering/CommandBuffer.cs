namespace KilnEngine;

/// <summary>A recorded list of rendering commands that a camera or the host executes.</summary>
public class CommandBuffer
{
}
