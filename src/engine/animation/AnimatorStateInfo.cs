using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Where an animator layer is in its current or next state.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct AnimatorStateInfo
{
    public int shortNameHash;
    public int pathHash;
    public int fullPathHash;
    public float normalizedTime;
    public float length;
    public float speed;
    public float speedMultiplier;
    public int tagHash;
    // Non-zero is true.
    public int loop;

    /// <summary>The name's hash is the full path's ("Layer.State"), the short name's or the path's.</summary>
    public readonly bool IsName(string? name)
    {
        int hash = NameHash.Of(name);
        return hash == fullPathHash || hash == shortNameHash || hash == pathHash;
    }

    public readonly bool IsTag(string? tag) => NameHash.Of(tag) == tagHash;
}
