using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The transition an animator layer is making.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct AnimatorTransitionInfo
{
    public int FullPathHash;
    public int UserNameHash;
    public int NameHash;
    public bool HasFixedDuration;
    public float Duration;
    public float NormalizedTime;
    public bool AnyState;
    public int TransitionKind;
}
