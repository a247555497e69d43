using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A locale code and the culture it names, looked up on first need.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct LocaleId
{
    // The locale code text: an id for now; the localisation area makes it a reference.
    public int code;
    // The culture the code names: an id for now; the localisation area makes it a reference.
    public int culture;
}
