using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A state of a controller layer: a clip, or a blend of clips along one float parameter (each clip at its
/// threshold, the two around the value mixed), played at a speed (times a float parameter when one is named).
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

    string blendParameter = "";
    string speedParameter = "";

    internal int BlendParameterHash { get; private set; }

    internal int SpeedParameterHash { get; private set; }
    public List<(AnimationClip Clip, float Threshold)> Blend { get; } = [];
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
}
