using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Whether a texture follows a mipmap limit, and which group's.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct MipmapLimitDesc
{
    public bool useMipmapLimit;
    // The group name text: an id for now; the textures area makes it a reference.
    public int groupName;
}
