/*
 * Gives four texture coordinate channels one bit each; Uv0 | Uv2 is 5.
 */
using System;

namespace KilnEngine;

/// <summary>Texture coordinate channels.</summary>
[Flags]
public enum UvChannelFlags
{
    None = 0,
    Uv0 = 1,
    Uv1 = 2,
    Uv2 = 4,
    Uv3 = 8,
}
