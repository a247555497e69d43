using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A native-size integer as a record: addresses and native names travel in it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct NativeInteger
{
    public nint value;
}
