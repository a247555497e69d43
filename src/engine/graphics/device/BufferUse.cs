namespace KilnEngine;

/// <summary>How often a buffer's contents are sent again: the device places it by this.</summary>
public enum BufferUse
{
    /// <summary>Sent once a draw or two and dropped (the batches of a frame).</summary>
    Stream = 0x88E0,
    /// <summary>Sent once and drawn many times.</summary>
    Static = 0x88E4,
    /// <summary>Sent again now and then (a mesh that changes).</summary>
    Dynamic = 0x88E8,
}
