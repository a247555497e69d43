using System;

namespace KilnEngine;

/// <summary>The additional vertex channels a UI canvas gives its shaders, beyond position, colour and the first texture channel.</summary>
[Flags]
public enum CanvasShaderChannels
{
    None = 0,
    TexCoord1 = 1,
    TexCoord2 = 2,
    TexCoord3 = 4,
    Normal = 8,
    Tangent = 16,
}
