namespace KilnEngine;

/// <summary>Which bound framebuffer an attachment or a binding is for: the one drawn into, the one read from, or both.</summary>
public enum BoundTarget
{
    Both = 0x8D40,
    Reading = 0x8CA8,
    Drawing = 0x8CA9,
}
