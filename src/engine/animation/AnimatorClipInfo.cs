using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A clip that an animator layer plays, with its weight.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct AnimatorClipInfo
{
    // The clip's instance number; 0 means none.
    public int clipInstanceId;
    public float weight;

    /// <summary>The clip of that instance number while it lives; null for 0 or a clip that is gone.</summary>
    public readonly AnimationClip? Clip => clipInstanceId == 0 ? null : EngineObject.ObjectWithInstanceId(clipInstanceId) as AnimationClip;
}
