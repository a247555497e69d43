using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Where an animator layer is in its current or next state.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct AnimatorStateInfo
{
    public int ShortNameHash;
    public int PathHash;
    public int FullPathHash;
    public float NormalizedTime;
    public float Length;
    public float Speed;
    public float SpeedMultiplier;
    public int TagHash;
    // Non-zero is true.
    public int Loop;
}
