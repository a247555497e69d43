using KilnEngine;

namespace Orvik.WEBGL;

/// <summary>Memory statistics of a hosting page; there is none here, so it does nothing.</summary>
public sealed class WebGLMemoryStats : ScriptComponent
{

    public bool onUpdate;
    public int updateStride;
    public bool DOPRINT;
}
