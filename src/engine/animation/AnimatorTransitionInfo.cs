using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The transition an animator layer is making.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct AnimatorTransitionInfo
{
    public int fullPathHash;
    public int userNameHash;
    public int nameHash;
    public bool hasFixedDuration;
    public float duration;
    public float normalizedTime;
    public bool anyState;
    public int transitionKind;
}
