namespace KilnEngine;

/// <summary>When an audio source's or listener's velocity for the Doppler effect is updated.</summary>
public enum AudioVelocityUpdateMode
{
    /// <summary>Once per physics step on an object a rigid body carries, else once per frame.</summary>
    Auto = 0,
    /// <summary>Once per physics step.</summary>
    Fixed = 1,
    /// <summary>Once per frame.</summary>
    Dynamic = 2,
}
