using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A state of a controller layer: a clip, or a blend of clips along one float parameter (each clip at its
/// threshold, the two around the value mixed) or over two (each clip at a point of the plane, weighted by
/// gradient bands), played at a speed (times a float parameter when one is named).
/// </summary>
public sealed class ControllerState
{
    string name = "";

    public string Name
    {
        get => name;
        set
        {
            name = value ?? "";
            ShortNameHash = NameHash.Of(name);
        }
    }

    public int ShortNameHash { get; private set; }
    public int FullPathHash { get; internal set; }
    public string Tag { get; set; } = "";
    public AnimationClip? Clip { get; set; }
    public string BlendParameter
    {
        get => blendParameter;
        set
        {
            blendParameter = value ?? "";
            BlendParameterHash = NameHash.Of(blendParameter);
        }
    }

    /// <summary>The second parameter of a blend over the plane; empty for a blend along one parameter.</summary>
    public string BlendParameterY
    {
        get => blendParameterY;
        set
        {
            blendParameterY = value ?? "";
            BlendParameterYHash = NameHash.Of(blendParameterY);
        }
    }

    string blendParameter = "";
    string blendParameterY = "";
    string speedParameter = "";

    internal int BlendParameterHash { get; private set; }

    internal int BlendParameterYHash { get; private set; }

    internal int SpeedParameterHash { get; private set; }
    /// <summary>The blended clips: at a threshold of the blend parameter, and for a blend over the plane at (Threshold, Y).</summary>
    public List<(AnimationClip Clip, float Threshold, float Y)> Blend { get; } = [];
    public float Speed { get; set; } = 1f;
    public string SpeedParameter
    {
        get => speedParameter;
        set
        {
            speedParameter = value ?? "";
            SpeedParameterHash = NameHash.Of(speedParameter);
        }
    }
    public List<ControllerTransition> Transitions { get; } = [];

    internal bool IsBlend => Blend.Count > 0;

    internal bool IsBlend2D => IsBlend && blendParameterY.Length > 0;
}
