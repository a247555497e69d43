/*
 * Describes a transition by hashes instead of names, so a name is tested by hashing it and
 * comparing. The sequential layout makes the field order part of the struct's memory form.
 */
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

    public readonly AnimationDurationUnit DurationUnit => hasFixedDuration ? AnimationDurationUnit.Fixed : AnimationDurationUnit.Normalized;

    public readonly bool IsName(string? name)
    {
        int hash = NameHash.Of(name);
        return hash == nameHash || hash == fullPathHash;
    }

    /// <summary>
    /// Null and the empty name both hash to 0, so they match when userNameHash is 0.
    /// </summary>
    public readonly bool IsUserName(string? name) => NameHash.Of(name) == userNameHash;
}
