using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A clip that an animator layer plays, with its weight.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct AnimatorClipInfo
{
    // The clip's instance number; 0 means none.
    public int clipInstanceId;
    public float weight;
}
