using System;

namespace KilnEngine;

/// <summary>When a custom marker callback is called.</summary>
[Flags]
public enum CustomMarkerCallbackFlags
{
    None = 0,
}
