using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Whether a texture follows a mipmap limit, and which group's.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct MipmapLimitDesc
{
    public bool useMipmapLimit;
    public string? groupName;
}
